namespace Rollgate.Views;

/// <summary>What the end view's continue button means.</summary>
public enum GameEndContinueButtonType
{
    win = 0,
    Lose = 1,
    NewBall = 2,
}
