using Quorvel.Utility;

namespace Quorvel.Economy;

/// <summary>An animation of a drop, played by a collector on the drop itself.</summary>
public abstract class QV_DropAnimation : QV_RoutineObject<QV_Drop>;
