namespace Rollgate.Views;

/// <summary>The sound identifiers a view sends with its open and close sounds. The view only passes the number on;
/// whoever listens to the sound event decides what plays.</summary>
public enum AudioClipsName
{
    GameplayAmbient = 0,
    GameplayMusic = 1,
    MenuMusic = 2,
    BossDeath = 3,
    ZombiesGrowl = 4,
    LevelUp = 5,
    PickUpCoins = 6,
    PickUpXP = 7,
    CompleteLoop = 8,
    BossIncoming = 9,
    Win = 10,
    Lose = 11,
    UIButton = 12,
    CharacterGradeIncrease = 13,
    TraitsGradeIncrease = 14,
    Footsteps = 15,
    GrenadeExplosion = 16,
    Shockwave = 17,
    PistolShoot = 18,
}
