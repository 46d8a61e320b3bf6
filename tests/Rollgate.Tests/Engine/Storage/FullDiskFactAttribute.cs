namespace Rollgate.Tests.Engine.Storage;

/// <summary>A test that needs a <see cref="FullDisk"/>: skipped, with the reason, where none can be mounted.</summary>
public sealed class FullDiskFactAttribute : FactAttribute
{
    public FullDiskFactAttribute()
    {
        if (FullDisk.WhyNot is { } reason) Skip = reason;
    }
}
