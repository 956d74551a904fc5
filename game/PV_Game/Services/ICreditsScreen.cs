/// <summary>The credits page inside the options panel, as the options screen switches it off.</summary>
public interface ICreditsScreen
{
    void SetActive(bool value);
}
