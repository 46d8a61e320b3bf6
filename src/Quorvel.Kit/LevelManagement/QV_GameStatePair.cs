namespace Quorvel.LevelManagement;

/// <summary>Two game states; in the history event <see cref="Item1"/> is the new state and <see cref="Item2"/> the previous one.</summary>
public struct QV_GameStatePair
{
    private QV_GameState _item1;
    private QV_GameState _item2;

    public QV_GameStatePair(QV_GameState item1, QV_GameState item2)
    {
        _item1 = item1;
        _item2 = item2;
    }

    public QV_GameState Item1 { readonly get => _item1; set => _item1 = value; }

    public QV_GameState Item2 { readonly get => _item2; set => _item2 = value; }

    public readonly void Deconstruct(out QV_GameState item1, out QV_GameState item2)
    {
        item1 = _item1;
        item2 = _item2;
    }
}
