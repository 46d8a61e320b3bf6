namespace Rollgate.Engine.Cameras;

/// <summary>A change of the live virtual camera: the one that took over and the one it took over from, if any.</summary>
public readonly record struct CameraSwitch(VirtualCamera Incoming, VirtualCamera? Outgoing);
