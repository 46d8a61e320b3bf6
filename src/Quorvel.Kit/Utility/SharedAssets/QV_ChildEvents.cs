using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Utility.SharedAssets;

public sealed class QV_BoolChildEvent : QV_ChildEvent<bool, EventAsset<bool>>;

public sealed class QV_IntChildEvent : QV_ChildEvent<int, EventAsset<int>>;

public sealed class QV_FloatChildEvent : QV_ChildEvent<float, EventAsset<float>>;

public sealed class QV_StringChildEvent : QV_ChildEvent<string, EventAsset<string>>;

public sealed class QV_Vector2ChildEvent : QV_ChildEvent<Vector2, EventAsset<Vector2>>;

public sealed class QV_Vector3ChildEvent : QV_ChildEvent<Vector3, EventAsset<Vector3>>;

public sealed class QV_SceneObjectChildEvent : QV_ChildEvent<SceneObject, EventAsset<SceneObject>>;

/// <summary>Derives from the generic event of the empty value, not from <see cref="VoidEvent"/>: a raise
/// without value runs only its subscribers that take no value and is not passed on.</summary>
public sealed class QV_VoidChildEvent : QV_ChildEvent<Empty, VoidEvent>;
