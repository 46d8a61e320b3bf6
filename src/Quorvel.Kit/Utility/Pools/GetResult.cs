namespace Quorvel.Utility.Pools;

/// <summary>How <see cref="QV_DynamicPool{T}.Get(out GetResult)"/> found the item it handed out.</summary>
public enum GetResult
{
    NewObjectCreated = 0,
    InactiveRecycled = 1,
    /// <summary>The oldest item still in use, taken from its holder.</summary>
    ActiveRecycled = 2,
    Failed = 3,
}
