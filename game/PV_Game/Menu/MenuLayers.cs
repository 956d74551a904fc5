/// <summary>Render layers of the arcade menu.</summary>
public static class MenuLayers
{
    public const string Menu3DCameraName = "3D Menu Camera";

    /// <summary>The layer the garage's 3D camera renders: the carousel's cars and nothing of the interface.</summary>
    public const int Menu3DCamera = 9;
}
