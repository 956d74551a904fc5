using System.Numerics;

namespace Pitvane.Engine.UI;

public sealed partial class Image
{
    /// <summary>The picture's own size in canvas units; zero while the image has no picture.</summary>
    public Vector2 NativeSize => Vector2.Zero;
}
