namespace Rollgate.Art.Skins;

/// <summary>
/// How one skin looks: the colour of each place on the ball (a unit vector from its centre, see
/// <see cref="SkinMath"/> for the axes) and how its surface takes the light. The colour function must be pure and
/// safe to call from several threads at once.
/// </summary>
public sealed record SkinRecipe(string Name, SkinFinish Finish, Func<Vector3, Vector3> Colour);
