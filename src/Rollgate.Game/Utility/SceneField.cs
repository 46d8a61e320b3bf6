namespace Rollgate.Utility;

/// <summary>A scene named in a setting; it reads as its name, empty when none is set.</summary>
public readonly record struct SceneField(string? sceneName)
{
    public static implicit operator string(SceneField field) => field.ToString();

    public override string ToString() => sceneName ?? "";
}
