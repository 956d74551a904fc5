using Pitvane.Engine;

/// <summary>Shows each entry's main or alternative object, once, at its first frame.</summary>
public abstract class ObjectSelector<TEntry> : Behaviour where TEntry : ISelectorEntry
{
    public List<TEntry> objects = new();

    protected override void Start()
    {
        foreach (var entry in objects)
        {
            var showMain = entry.Matches();
            if (entry.Main.IsAlive()) entry.Main!.SetActive(showMain);
            if (entry.Alternative.IsAlive()) entry.Alternative!.SetActive(!showMain);
        }
    }
}
