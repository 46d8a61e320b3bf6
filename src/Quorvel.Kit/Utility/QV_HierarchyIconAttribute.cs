namespace Quorvel.Utility;

/// <summary>Names the icon that the editor's hierarchy shows beside the objects of a class. No run-time behaviour.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class QV_HierarchyIconAttribute(string icon) : Attribute
{
    public string icon = icon;
}
