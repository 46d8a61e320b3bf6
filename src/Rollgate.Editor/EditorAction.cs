using Rollgate.Engine.Input;

namespace Rollgate.Editor;

/// <summary>One thing the designer can do: its label and key as the panel shows them, and what it calls.</summary>
public sealed record EditorAction(string Label, string KeyName, Key Key, Action Run, bool Control = false)
{
    /// <summary>The button's text: the key, then what it does.</summary>
    public string Caption => $"{KeyName}  {Label}";
}
