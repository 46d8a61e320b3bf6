/*
 * Names the choices of horizontal placement.
 */
namespace Rollgate.Engine.Interface;

/// <summary>
/// Left is zero, so an unset field holds Left.
/// </summary>
public enum HorizontalAlignment { Left, Center, Right }
