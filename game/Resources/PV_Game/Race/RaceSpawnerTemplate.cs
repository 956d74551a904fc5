using Pitvane.Engine;

/// <summary>The traffic spawner with its difficulty per tier: denser traffic and less headroom as the race goes on.</summary>
[ResourceBuilder("PV_Game/Race/SpawnManager")]
internal static class RaceSpawnerTemplate
{
    public static object Build()
    {
        var root = SceneObject.CreateTemplate("SpawnManager");
        var spawner = root.AddComponent<SpawnManager>();
        spawner.difficlutyForClass = Tiers(day: true);
        spawner.nightRaceDifficulty = Tiers(day: false);
        return root;
    }

    private static SpawnManager.DifficultySetup[] Tiers(bool day)
    {
        var tiers = new SpawnManager.DifficultySetup[5];
        for (int tier = 0; tier < 5; tier++)
        {
            var hard = 1f - tier * 0.08f;
            tiers[tier] = new SpawnManager.DifficultySetup
            {
                easyTrafficMinHeadroom = 70f, easyTrafficMaxHeadroom = 110f,
                easyTrafficMinSpace = 40f, easyTrafficMaxSpace = 80f, easyTrafficLaneChangeGap = 30f,
                hardTrafficMinHeadroom = 30f, hardTrafficMaxHeadroom = 55f,
                hardTrafficMinSpace = 14f, hardTrafficMaxSpace = 30f, hardTrafficLaneChangeGap = 14f,
                // Hard after three minutes of a day race, sooner at night.
                difficultyAt = AnimationCurve.EaseOut(0f, 0f, day ? 180f : 90f, hard),
            };
        }
        return tiers;
    }
}
