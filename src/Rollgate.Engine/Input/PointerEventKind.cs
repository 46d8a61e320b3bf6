/*
 * Selects how Pointer applies a queued event.
 */
namespace Rollgate.Engine.Input;

/// <summary>
/// A touch's Wheel is dequeued without effect.
/// </summary>
public enum PointerEventKind { Down, Up, Move, Wheel }
