/// <summary>One lane as the spawner keeps it: the objects standing in it, their z bounds, and the spots waiting for a car.</summary>
public class Lane
{
    // Room for a busy lane from the start: a lane's first car or pick-up then grows nothing mid-race.
    public List<PopulationGroup> groups = new(16);
    public float superMin = float.PositiveInfinity;
    public float superMax = float.NegativeInfinity;
    public PopulationGroup? superMinMember;
    public PopulationGroup? superMaxMember;
    public int id;
    public List<float> cache = new(16);

    public Lane(int id) => this.id = id;

    public void refreshBounds()
    {
        superMin = float.PositiveInfinity;
        superMax = float.NegativeInfinity;
        superMinMember = null;
        superMaxMember = null;
        for (int i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            if (!Pitvane.Engine.EngineObjectExtensions.IsAlive(g)) continue;
            var z = g.Transform.Position.Z;
            if (z < superMin) { superMin = z; superMinMember = g; }
            if (z > superMax) { superMax = z; superMaxMember = g; }
        }
        if (superMinMember is null)
        {
            superMin = 0f;
            superMax = 0f;
        }
    }

    public void advance(float s)
    {
        for (int i = 0; i < cache.Count; i++) cache[i] += s;
    }
}
