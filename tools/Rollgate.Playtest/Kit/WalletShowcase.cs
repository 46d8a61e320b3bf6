namespace Rollgate.Playtest.Kit;

/// <summary>A coin balance in a wallet panel that punches when it changes.</summary>
public static class WalletShowcase
{
    public static void Build(KitStage stage)
    {
        stage.Card("Wallet");
    }
}
