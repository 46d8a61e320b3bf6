using Rollgate.Engine.Scenes;

namespace Rollgate.Undo;

/// <summary>The animated look of a button of one colour.</summary>
public sealed record ButtonsTemplatesWithType(ButtonsType buttonType, Template animationTemplate);
