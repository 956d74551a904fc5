/// <summary>The race scene's day and night looks (lights, reflections, flares).</summary>
public interface IRaceTheme
{
    void Switch(bool night);
}
