using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Views;

/// <summary>
/// Gives a switch its on or off look: each image of <see cref="imagesToChange"/> takes the picture of the same
/// place in <see cref="onSprite"/> or <see cref="offSprite"/>, and each label of <see cref="texts"/> the colour of
/// the same place in <see cref="onMaterial"/> or <see cref="offMaterial"/>.
/// </summary>
public sealed class ToggleImageHandler : Component
{
    public List<Image> imagesToChange = [];
    public List<Sprite> onSprite = [];
    public List<Sprite> offSprite = [];
    public List<Text> texts = [];
    public List<Color> onMaterial = [];
    public List<Color> offMaterial = [];

    public void OnAvailabilityChanged(bool isAvailable)
    {
        for (var i = 0; i < imagesToChange.Count; i++)
            imagesToChange[i].Sprite = isAvailable ? onSprite[i] : offSprite[i];
        for (var i = 0; i < texts.Count; i++)
            texts[i].Color = isAvailable ? onMaterial[i] : offMaterial[i];
    }
}
