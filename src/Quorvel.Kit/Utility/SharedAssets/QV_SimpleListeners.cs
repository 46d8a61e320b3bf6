/*
 * Closes the four-parameter listener over one payload type per class, giving non-generic
 * components. Subscribing on activation and unsubscribing on deactivation are inherited, and both
 * go through the event that each reference designates.
 */
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Utility.SharedAssets;

public sealed class QV_SimpleBoolListener
    : QV_SimpleListener<bool, EventAsset<bool>, EventInstancer<bool>, EventSourceReference<bool>>;

public sealed class QV_SimpleIntListener
    : QV_SimpleListener<int, EventAsset<int>, EventInstancer<int>, EventSourceReference<int>>;

public sealed class QV_SimpleFloatListener
    : QV_SimpleListener<float, EventAsset<float>, EventInstancer<float>, EventSourceReference<float>>;

public sealed class QV_SimpleStringListener
    : QV_SimpleListener<string, EventAsset<string>, EventInstancer<string>, EventSourceReference<string>>;

public sealed class QV_SimpleVector2Listener
    : QV_SimpleListener<Vector2, EventAsset<Vector2>, EventInstancer<Vector2>, EventSourceReference<Vector2>>;

public sealed class QV_SimpleVector3Listener
    : QV_SimpleListener<Vector3, EventAsset<Vector3>, EventInstancer<Vector3>, EventSourceReference<Vector3>>;

public sealed class QV_SimpleSceneObjectListener
    : QV_SimpleListener<SceneObject, EventAsset<SceneObject>, EventInstancer<SceneObject>, EventSourceReference<SceneObject>>;

/// <summary>
/// VoidEvent here only meets the type constraint; the base subscribes to whatever event the
/// reference gives. If that is a QV_VoidChildEvent, a raise without a value does not reach onRaise.
/// </summary>
public sealed class QV_SimpleVoidListener
    : QV_SimpleListener<Empty, VoidEvent, EventInstancer<Empty>, EventSourceReference<Empty>>;
