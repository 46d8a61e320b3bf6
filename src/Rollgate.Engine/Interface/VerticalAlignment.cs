/*
 * Chooses which edge or middle of its rectangle text is placed against.
 */
namespace Rollgate.Engine.Interface;

public enum VerticalAlignment { Top, Middle, Bottom }
