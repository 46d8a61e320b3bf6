/*
 * Closes the generic event slot over one payload type per class, so that a field can be declared
 * with a plain, non-generic type. The classes add no members: the type arguments only fix which
 * assets each slot accepts.
 */
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Utility.SharedAssets;

public sealed class QV_BoolAssetEventReference
    : QV_AssetEventReference<bool, EventAsset<bool>, QV_BoolChildEvent, EventInstancer<bool>>;

public sealed class QV_IntAssetEventReference
    : QV_AssetEventReference<int, EventAsset<int>, QV_IntChildEvent, EventInstancer<int>>;

public sealed class QV_FloatAssetEventReference
    : QV_AssetEventReference<float, EventAsset<float>, QV_FloatChildEvent, EventInstancer<float>>;

public sealed class QV_StringAssetEventReference
    : QV_AssetEventReference<string, EventAsset<string>, QV_StringChildEvent, EventInstancer<string>>;

public sealed class QV_Vector2AssetEventReference
    : QV_AssetEventReference<Vector2, EventAsset<Vector2>, QV_Vector2ChildEvent, EventInstancer<Vector2>>;

public sealed class QV_Vector3AssetEventReference
    : QV_AssetEventReference<Vector3, EventAsset<Vector3>, QV_Vector3ChildEvent, EventInstancer<Vector3>>;

public sealed class QV_SceneObjectAssetEventReference
    : QV_AssetEventReference<SceneObject, EventAsset<SceneObject>, QV_SceneObjectChildEvent, EventInstancer<SceneObject>>;

/// <summary>
/// The event slot takes only a VoidEvent, while QV_VoidChildEvent derives from the generic event of
/// Empty and so fits the child slot alone. In ChildEvent mode, Raise() without a value does not
/// reach the main event.
/// </summary>
public sealed class QV_VoidAssetEventReference
    : QV_AssetEventReference<Empty, VoidEvent, QV_VoidChildEvent, EventInstancer<Empty>>;
