/*
 * Ties a placed object to the lane that lists it. Both ways onto the road, create for a new copy
 * and PlaceAgain for one made earlier, end in Join, which records the lane and adds the group to
 * its list. Destroying the object takes it off that list again.
 */
using System.Numerics;
using Pitvane.Engine;

/// <summary>Marks an object the spawner placed in a lane (traffic, milestone gates, repairs, friend markers).</summary>
public sealed class PopulationGroup : Behaviour
{
    [NotCopied] public Lane? lane;
    [NotCopied] public Texture? faceTexture;
    [NotCopied] public string friendName = string.Empty;
    [NotCopied] public float point;
    [NotCopied] public bool createdOnLane;

    public Texture? FaceTexture => faceTexture;
    public string FriendName => friendName;
    public float Point => point;

    public static PopulationGroup create(Transform under, float at, Lane lane, SceneObject template) => create(under, at, lane, template, out _);

    public static PopulationGroup create(Transform under, float at, Lane lane, SceneObject template, out SceneObject made)
    {
        made = Instantiate(template, new Vector3(LaneX(lane), 0f, at), Quaternion.Identity, under);
        var group = made.GetComponent<PopulationGroup>() ?? made.AddComponent<PopulationGroup>();
        group.Join(lane);
        return group;
    }

    /// <summary>Puts a group made before back on the road, at <paramref name="at"/> in <paramref name="lane"/>, switched on.</summary>
    public void PlaceAgain(float at, Lane lane)
    {
        // Leaves the old lane before Join adds it to the new one; otherwise the group would be
        // listed twice, even when the lane is the same.
        if (createdOnLane) this.lane?.groups.Remove(this);
        Transform.Position = new Vector3(LaneX(lane), 0f, at);
        Transform.Rotation = Quaternion.Identity;
        SceneObject.SetActive(true);
        Join(lane);
    }

    /// <summary>
    /// The lane's id indexes the game mode's lanes; with no game mode, or an id past the end, x is
    /// 0.
    /// </summary>
    private static float LaneX(Lane lane) => GameMode.Instance is { } gm && lane.id < gm.allLanes.Count ? gm.allLanes[lane.id].position : 0f;

    private void Join(Lane l)
    {
        lane = l;
        createdOnLane = true;
        // Only the list changes here; the lane's z bounds take in the group at its next
        // refreshBounds.
        l.groups.Add(this);
    }

    public void SetFriendData(Texture? face, string name, float p)
    {
        faceTexture = face;
        friendName = name;
        point = p;
    }

    protected override void OnDestroy()
    {
        if (createdOnLane) lane?.groups.Remove(this);
    }
}
