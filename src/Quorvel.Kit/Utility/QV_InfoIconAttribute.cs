namespace Quorvel.Utility;

/// <summary>A field's icon and note, as given.</summary>
public sealed class QV_InfoIconAttribute : QV_InfoIconBase
{
    public QV_InfoIconAttribute(string image, bool editorIcon, string message)
    {
        this.image = image;
        this.editorIcon = editorIcon;
        this.message = message;
    }
}
