namespace Rollgate.Utility;

/// <summary>Something that can be picked at random in proportion to its <see cref="chance"/>.</summary>
public class ChancesBase
{
    /// <summary>The weight. A weight of 0 is never picked, but when every weight is 0 the first element is.</summary>
    public int chance;
}
