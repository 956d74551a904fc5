namespace Mireth.Project.Resources.Vehicles;

/// <summary>
/// The numbers that make one stock-car body: its plan, side lines, greenhouse, wheels and spoiler. Metres; the car
/// faces +z with its middle at z = 0, stands on y = 0 and is symmetric about x = 0.
/// </summary>
internal sealed class CarBodyShape
{
    public required string Name { get; init; }
    public required float Length { get; init; }
    public required float HalfWidth { get; init; }

    /// <summary>Plan-view rounding of the nose and of the tail (quarter ellipses this deep).</summary>
    public required float NoseRound { get; init; }
    public required float TailRound { get; init; }

    /// <summary>Height of the underside along z.</summary>
    public required ProfileCurve Bottom { get; init; }

    /// <summary>Height of the top of the lower body (hood, shoulders, rear deck or truck bed) along z.</summary>
    public required ProfileCurve Top { get; init; }

    /// <summary>Where the windshield starts (cowl), where the roof starts and ends, and where the rear glass meets the deck.</summary>
    public required float CowlZ { get; init; }
    public required float RoofFrontZ { get; init; }
    public required float RoofRearZ { get; init; }
    public required float DeckZ { get; init; }
    public required float RoofY { get; init; }

    /// <summary>Centres of the pillars between the side windows (B, and C of a four-door), each this wide.</summary>
    public required float[] PillarZ { get; init; }
    public float PillarWidth { get; init; } = 0.09f;

    /// <summary>How far the side glass leans in over the full greenhouse height.</summary>
    public float Tumblehome { get; init; } = 0.17f;

    /// <summary>The greenhouse's foot as a fraction of the half width.</summary>
    public float GreenhouseBase { get; init; } = 0.8f;

    public required float FrontAxleZ { get; init; }
    public required float RearAxleZ { get; init; }
    public required float WheelRadius { get; init; }
    public float WheelWidth { get; init; } = 0.27f;
    public float ArchClearance { get; init; } = 0.055f;

    /// <summary>Height of the rear spoiler's blade above the deck.</summary>
    public float SpoilerHeight { get; init; } = 0.16f;

    /// <summary>Where along the side the door numbers stand (z range).</summary>
    public required float NumberFrontZ { get; init; }
    public required float NumberRearZ { get; init; }

    public float Front => Length * 0.5f;
    public float Rear => -Length * 0.5f;
    public float ArchRadius => WheelRadius + ArchClearance;

    /// <summary>Centre of a wheel: x outward of the body side by the tyre's half width, on the ground.</summary>
    public float WheelX => HalfWidth - 0.035f - WheelWidth * 0.5f;

    /// <summary>The two-door coupé (model 0).</summary>
    public static readonly CarBodyShape Camaro = new()
    {
        Name = "Camaro",
        Length = 5.05f, HalfWidth = 0.98f, NoseRound = 0.42f, TailRound = 0.28f,
        Bottom = new ProfileCurve((-2.525f, 0.2f), (-2.3f, 0.14f), (2.2f, 0.13f), (2.525f, 0.16f)),
        Top = new ProfileCurve((-2.525f, 0.8f), (-2.4f, 0.95f), (-2.0f, 0.99f), (-1.0f, 0.96f), (0.7f, 0.9f), (1.8f, 0.8f), (2.35f, 0.7f), (2.525f, 0.5f)),
        CowlZ = 0.72f, RoofFrontZ = -0.12f, RoofRearZ = -0.92f, DeckZ = -1.9f, RoofY = 1.26f,
        PillarZ = new[] { -0.62f },
        FrontAxleZ = 1.55f, RearAxleZ = -1.32f, WheelRadius = 0.34f,
        NumberFrontZ = 0.62f, NumberRearZ = -0.55f,
    };

    /// <summary>The four-door sedan (model 1).</summary>
    public static readonly CarBodyShape Camry = new()
    {
        Name = "Camry",
        Length = 5.0f, HalfWidth = 0.975f, NoseRound = 0.38f, TailRound = 0.3f,
        Bottom = new ProfileCurve((-2.5f, 0.2f), (-2.28f, 0.14f), (2.2f, 0.13f), (2.5f, 0.17f)),
        Top = new ProfileCurve((-2.5f, 0.82f), (-2.38f, 0.97f), (-1.9f, 1.0f), (-1.0f, 0.97f), (0.9f, 0.92f), (1.8f, 0.83f), (2.32f, 0.73f), (2.5f, 0.52f)),
        CowlZ = 0.95f, RoofFrontZ = 0.12f, RoofRearZ = -1.02f, DeckZ = -1.72f, RoofY = 1.3f,
        PillarZ = new[] { -0.42f },
        FrontAxleZ = 1.5f, RearAxleZ = -1.35f, WheelRadius = 0.34f,
        NumberFrontZ = 0.7f, NumberRearZ = -0.9f,
    };

    /// <summary>The pickup truck with its covered bed (model 2).</summary>
    public static readonly CarBodyShape F150 = new()
    {
        Name = "F150",
        Length = 5.3f, HalfWidth = 1.0f, NoseRound = 0.26f, TailRound = 0.12f,
        Bottom = new ProfileCurve((-2.65f, 0.26f), (-2.5f, 0.2f), (2.35f, 0.2f), (2.65f, 0.26f)),
        Top = new ProfileCurve((-2.65f, 1.02f), (-2.55f, 1.07f), (-0.6f, 1.08f), (0.95f, 1.07f), (1.9f, 1.02f), (2.45f, 0.96f), (2.65f, 0.74f)),
        CowlZ = 0.98f, RoofFrontZ = 0.22f, RoofRearZ = -0.5f, DeckZ = -0.6f, RoofY = 1.74f,
        PillarZ = new[] { -0.12f },
        FrontAxleZ = 1.72f, RearAxleZ = -1.62f, WheelRadius = 0.39f, WheelWidth = 0.3f,
        SpoilerHeight = 0.1f,
        NumberFrontZ = 0.9f, NumberRearZ = -0.45f,
    };

    /// <summary>The shape of a model id (0 Camaro, 1 Camry, 2 F150).</summary>
    public static CarBodyShape ForModel(int modelId) => modelId switch
    {
        0 => Camaro,
        1 => Camry,
        2 => F150,
        _ => throw new ArgumentOutOfRangeException(nameof(modelId), modelId, "Model ids are 0, 1 and 2."),
    };
}
