namespace Rollgate.Engine.Skeletal;

/// <summary>What a timeline of keys moves.</summary>
public enum TimelineProperty
{
    Rotate,
    Translate,
    Scale,
    Color,
    Attachment,
}
