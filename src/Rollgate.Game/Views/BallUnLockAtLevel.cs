using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Skins;

namespace Rollgate.Views;

/// <summary>A card title for locked balls, kept for designers; the cards write their own lock line.</summary>
public sealed class BallUnLockAtLevel : Component
{
    public required Text title;
    public string unlockAtLevel = " ";
    public string UNLockBallCcollection = "UNLock with Ball collection ";

    public void Init(int level, BallLockType lockType, string showIndex) =>
        title.Value = lockType == BallLockType.Level ? "#" + showIndex
            : UNLockBallCcollection + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
