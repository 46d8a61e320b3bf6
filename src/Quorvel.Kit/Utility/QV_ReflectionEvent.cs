using System.Reflection;
using Rollgate.Engine.Scenes;

namespace Quorvel.Utility;

/// <summary>
/// A list of method calls with fixed arguments, fired together by <see cref="Invoke"/>. Each entry names its
/// target, a public method of the target's type by its signature text, and the arguments as stored values. The
/// list is bound when its owner has filled it (<see cref="OnAfterDeserialize"/>); entries that no longer fit
/// (a missing target, a renamed method, a changed parameter count) drop out silently. It binds only what code
/// gives it: nothing fills it from a file or any other outside data.
/// </summary>
public sealed class QV_ReflectionEvent
{
    private const BindingFlags PublicMethods =
        BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    /// <summary>The bound calls, rebuilt at every bind; never stored.</summary>
    public Action? onEvent;

    /// <summary>The stored call list, in call order.</summary>
    public QV_ReflectionEventAction[] actions = [];

    /// <summary>The text by which an entry names <paramref name="method"/>; the editor writes the same.</summary>
    public static string SignatureOf(MethodInfo method) => method.ToString() ?? method.Name;

    /// <summary>Runs the bound calls in order; an exception in one is the caller's.</summary>
    public void Invoke() => onEvent?.Invoke();

    /// <summary>Before the list is stored: nothing to do, the stored fields are the list.</summary>
    public void OnBeforeSerialize() { }

    /// <summary>Binds the stored list afresh. The arguments are read now, once; a later change of a stored
    /// parameter takes effect at the next bind.</summary>
    public void OnAfterDeserialize()
    {
        onEvent = null;
        foreach (var action in actions)
        {
            var target = action.o;
            if (target is null || target is Component c && !c.Exists() || target is SceneObject s && !s.Exists()) continue;
            var method = Find(target.GetType(), action.method);
            var stored = action.parameters ?? [];
            if (method is null || method.GetParameters().Length != stored.Length) continue;
            var arguments = new object?[stored.Length];
            for (var i = 0; i < stored.Length; i++) arguments[i] = stored[i].GetValue();
            var receiver = method.IsStatic ? null : target;
            onEvent += () => method.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
    }

    private static MethodInfo? Find(System.Type type, string signature)
    {
        foreach (var m in type.GetMethods(PublicMethods))
            if (SignatureOf(m) == signature) return m;
        return null;
    }
}
