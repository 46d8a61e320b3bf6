using Rollgate.Art.Meshes;
using Rollgate.Board;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Hints;
using Rollgate.Scenes;
using Rollgate.Skins;

namespace Rollgate.Levels;

/// <summary>
/// What every board of a scene is built from: the scene's shared assets, the meshes and materials, the ball
/// template and the node settings. Boards are built in world units of two per cell, from art made at one per
/// cell, and raised so that a ball's centre rides at the height the cannons' splines give it.
/// </summary>
public sealed class BoardKit
{
    /// <summary>World units per cell.</summary>
    public const float CellSize = 2;

    /// <summary>World units per unit of the art.</summary>
    public const float ArtScale = CellSize;

    /// <summary>The height of a running ball's centre on the splines the cannons lay.</summary>
    public const float BallCentreHeight = 0.5f;

    /// <summary>How far the board stands above the world's ground plane, so balls ride in the grooves.</summary>
    public static readonly float BoardHeight = BallCentreHeight - BoardMetrics.BallHeight * ArtScale;

    public BoardKit(GameAssets shared, BallsGalleryData gallery, HintManager? hints)
    {
        Shared = shared;
        Gallery = gallery;
        Hints = hints;
        BoardMaterial = new Material("board");
        NodeMaterial = new Material("node");
        CannonMaterial = new Material("cannon");
        Ball = BallTemplate.Make(this);
        Contact = new Template("Contact", EffectTemplates.Contact);
    }

    public GameAssets Shared { get; }

    public BallsGalleryData Gallery { get; }

    public HintManager? Hints { get; }

    public MeshLibrary Meshes { get; init; } = new();

    public Material BoardMaterial { get; }

    public Material NodeMaterial { get; }

    public Material CannonMaterial { get; }

    public NodeRotationSettings NodeSettings { get; } = new();

    /// <summary>One ball of a cannon.</summary>
    public Template Ball { get; }

    /// <summary>The burst where two balls or a ball and a cannon meet.</summary>
    public Template Contact { get; }

    public SlabColors Ground { get; set; } = SlabColors.Meadow;

    /// <summary>What grows on the empty cells of the boards built from now on.</summary>
    public DecorationStyle Decoration { get; set; } = DecorationStyle.Meadow;

    public static Vector3 CellCentre(CellIndex cell) => new((cell.x + 0.5f) * CellSize, 0, (cell.y + 0.5f) * CellSize);

}
