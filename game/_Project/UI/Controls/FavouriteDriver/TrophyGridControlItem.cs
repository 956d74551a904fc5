using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls.FavouriteDriver;

/// <summary>A trophy in the zoomed room's carousel: its picture and the shadow under it fade together.</summary>
public sealed class TrophyGridControlItem : ButtonGridControlItem
{
    internal Image? _trophyImage;
    internal Image? _shadowImage;

    public void UpdateVisuals() => _trophyImage?.SceneObject.SetActive(true);

    public float Opacity
    {
        get => _trophyImage?.Color.a ?? 0f;
        set
        {
            if (_trophyImage is null) return;
            var c = _trophyImage.Color;
            var faded = new Color(c.r, c.g, c.b, Math.Clamp(value, 0f, 1f));
            _trophyImage.Color = faded;
            if (_shadowImage is not null) _shadowImage.Color = faded;
        }
    }
}
