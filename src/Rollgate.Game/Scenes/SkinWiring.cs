using Rollgate.Art.Meshes;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Levels;
using Rollgate.Skins;

namespace Rollgate.Scenes;

/// <summary>The collection of ball skins and the models the board's balls wear.</summary>
public static class SkinWiring
{
    public static BallsGalleryData Build(GameAssets shared, MeshLibrary meshes)
    {
        var material = new Material("ball lightBlue") { Color = Color.Hex(0x5BC0FF) };
        var skin = new Template("Skin lightBlue", o =>
        {
            o.Transform.LocalScale = new Vector3(BoardKit.ArtScale);
            o.Add(new MeshRenderer { Mesh = meshes.Ball(), SharedMaterial = material });
        });
        return new BallsGalleryData
        {
            Name = "BallsGalleryData",
            currentLevel = shared.currentLevelIndex,
            Balls =
            [
                new BallData
                {
                    id = "6f1d3a52-8c7e-4b0e-9a41-2d5f7c9e0b13", name = "Light Blue", RVID = "ball_lightBlue",
                    currentBallState = BallState.Equiped, equippedState = BallEquippedState.Selected, material = skin,
                    skinName = BallsSkinName.lightBlue,
                },
            ],
        };
    }
}
