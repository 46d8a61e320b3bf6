namespace Rollgate.Engine.Scenes;

/// <summary>The explicit existence test: a null reference and a destroyed object both read as absent.</summary>
public static class Existence
{
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this SceneObject? o) => o is not null && o.IsAlive;

    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this Component? c) => c is not null && c.IsAlive;

    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this Transform? t) => t is not null && t.SceneObject.IsAlive;
}
