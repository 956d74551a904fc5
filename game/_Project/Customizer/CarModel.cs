/*
 * Keeps the paint state of one customizer vehicle in its materials rather than in fields, so a
 * layer property always reads what the shader property holds. AddTo creates the component and then
 * fills its material and wheel fields; until that is done the layer properties have nothing to
 * write to. Paint commands set the layers, SetupBakeDown copies the body and hood layers into the
 * bake material, and ClearBakeDown empties it again. Separately, SelectCar and DeselectCar start
 * the slide routines, which alone change the selected flag.
 */
using System.Collections;
using System.Numerics;
using Pitvane.Engine;

namespace Mireth.Project.Customizer;

/// <summary>
/// The component on each customizer body: every paint layer of the vehicle is a property that reads or writes one
/// named shader property of one of the body's materials; the bake material receives the body's and the hood
/// design's layers for the flattened skin. Selection plays the model's clips and slides it half a unit left.
/// </summary>
public sealed partial class CarModel : Behaviour, ICustomizerCar
{
    /// <summary>
    /// A property name has meaning only together with its material: "_R" is the base colour on the
    /// body, the primary colour on the hood design and the digit colour on a number. The bake
    /// material takes body layers under the body's own names, so the hood's layers need the
    /// separate "_Decal" names there to avoid overwriting them.
    /// </summary>
    public const string BASE_COLOR_PROPERTY = "_R";
    public const string PAINT_JOB_PROPERTY = "_Mask";
    public const string PAINT_JOB_PRIMARY = "_G";
    public const string PAINT_JOB_SECONDARY = "_B";
    public const string HOOD_DESIGN_MAIN = "_MainTex";
    public const string HOOD_DESIGN_MASK = "_Mask";
    public const string HOOD_DESIGN_PRIMARY = "_R";
    public const string HOOD_DESIGN_SECONDARY = "_G";
    public const string BAKE_MAIN = "_MainTex";
    public const string BAKE_OUTPUT = "_Output";
    public const string BAKE_DECAL_PROPERTY = "_DecalTex";
    public const string BAKE_DECAL_MASK = "_DecalMask";
    public const string BAKE_DECAL_PRIMARY = "_DecalR";
    public const string BAKE_DECAL_SECONDARY = "_DecalG";
    public const string NUMBER_MAIN = "_MainTex";
    public const string NUMBER_MASK = "_Mask";
    public const string NUMBER_COLOR_PROPERTY = "_R";
    public const string WHEEL_COLOR_PROPERTY = "_R";
    public const float MOVE_STEP = 0.05f;
    public const string SelectClip = "anim_CarSelect";
    public const string UnselectClip = "anim_CarUnselect";
    public const string IdleClip = "anim_CarIdle";

    private static readonly Color OpaqueBlack = new(0f, 0f, 0f, 1f);

    /// <summary>
    /// Changes only when a slide routine finishes, so during a slide it still holds the state the
    /// car is leaving.
    /// </summary>
    [NotCopied] private bool _selected;
    internal int _carModelID;
    /// <summary>
    /// AddTo leaves this null when the body lacks either its paint material or its renderer; the
    /// decal material follows the same rule with the hood.
    /// </summary>
    internal Material? _bodyMat;
    internal Material? _decalMat;
    internal Material? _leftNumberMat;
    internal Material? _rightNumberMat;
    internal Material? _wheelMat;
    internal Material? _bakedownMat;
    internal Transform[] _frontWheels = Array.Empty<Transform>();
    internal Transform[] _rearWheels = Array.Empty<Transform>();

    public int CarModelID => _carModelID;
    public Material? BodyMat => _bodyMat;
    public Material? WheelMat => _wheelMat;
    public Material? BakedMat => _bakedownMat;
    public Transform[] FrontWheels => _frontWheels;
    public Transform[] RearWheels => _rearWheels;
    public bool IsSelected => _selected;

    // The save needs both materials; a model without them is a scene fault worth a clear message.
    Material ICustomizerCar.BodyMat => _bodyMat ?? throw new InvalidOperationException($"The car model '{SceneObject.Name}' has no body material.");
    Material ICustomizerCar.BakedMat => _bakedownMat ?? throw new InvalidOperationException($"The car model '{SceneObject.Name}' has no bake material.");

    public Color BaseColor { get => GetColor(_bodyMat, BASE_COLOR_PROPERTY); set => SetColor(_bodyMat, BASE_COLOR_PROPERTY, value); }
    public Texture2D? PaintJob { get => GetTexture(_bodyMat, PAINT_JOB_PROPERTY); set => SetTexture(_bodyMat, PAINT_JOB_PROPERTY, value); }
    public Color PaintJobPrimary { get => GetColor(_bodyMat, PAINT_JOB_PRIMARY); set => SetColor(_bodyMat, PAINT_JOB_PRIMARY, value); }
    public Color PaintJobSecondary { get => GetColor(_bodyMat, PAINT_JOB_SECONDARY); set => SetColor(_bodyMat, PAINT_JOB_SECONDARY, value); }
    /// <summary>
    /// AddTo starts the decal with the hood's own main texture, so this can be non-null before any
    /// design is chosen.
    /// </summary>
    public Texture2D? HoodDesignMain { get => GetTexture(_decalMat, HOOD_DESIGN_MAIN); set => SetTexture(_decalMat, HOOD_DESIGN_MAIN, value); }
    public Texture2D? HoodDesignMask { get => GetTexture(_decalMat, HOOD_DESIGN_MASK); set => SetTexture(_decalMat, HOOD_DESIGN_MASK, value); }
    public Color HoodPrimary { get => GetColor(_decalMat, HOOD_DESIGN_PRIMARY); set => SetColor(_decalMat, HOOD_DESIGN_PRIMARY, value); }
    public Color HoodSecondary { get => GetColor(_decalMat, HOOD_DESIGN_SECONDARY); set => SetColor(_decalMat, HOOD_DESIGN_SECONDARY, value); }
    public Texture2D? LeftNumberMain { get => GetTexture(_leftNumberMat, NUMBER_MAIN); set => SetTexture(_leftNumberMat, NUMBER_MAIN, value); }
    public Texture2D? LeftNumberMask { get => GetTexture(_leftNumberMat, NUMBER_MASK); set => SetTexture(_leftNumberMat, NUMBER_MASK, value); }
    public Texture2D? RightNumberMain { get => GetTexture(_rightNumberMat, NUMBER_MAIN); set => SetTexture(_rightNumberMat, NUMBER_MAIN, value); }
    public Texture2D? RightNumberMask { get => GetTexture(_rightNumberMat, NUMBER_MASK); set => SetTexture(_rightNumberMat, NUMBER_MASK, value); }

    /// <summary>Read from the left number; written to both.</summary>
    public Color NumbersColor
    {
        // Without a left number material this reads opaque black, even if the right number has a
        // colour.
        get => GetColor(_leftNumberMat, NUMBER_COLOR_PROPERTY);
        set
        {
            SetColor(_leftNumberMat, NUMBER_COLOR_PROPERTY, value);
            SetColor(_rightNumberMat, NUMBER_COLOR_PROPERTY, value);
        }
    }

    public Color WheelColor { get => GetColor(_wheelMat, WHEEL_COLOR_PROPERTY); set => SetColor(_wheelMat, WHEEL_COLOR_PROPERTY, value); }

    // A missing material reads opaque black or no texture, and takes no writes.
    private static Color GetColor(Material? m, string name) => m is null ? OpaqueBlack : m.GetColor(name);

    private static void SetColor(Material? m, string name, Color value) => m?.SetColor(name, value);

    /// <summary>
    /// A texture of another type than Texture2D also reads as null, the same as no texture.
    /// </summary>
    private static Texture2D? GetTexture(Material? m, string name) => m?.GetTexture(name) as Texture2D;

    private static void SetTexture(Material? m, string name, Texture? value) => m?.SetTexture(name, value);

    public void SelectCar()
    {
        if (_selected) return;
        // The clips are optional: without an Animation among the children the car still slides and
        // becomes selected.
        var animation = SceneObject.GetComponentInChildren<Animation>();
        if (animation is not null)
        {
            animation.Play(SelectClip);
            // Queued behind the select clip, because playing it directly would cut that clip
            // short.
            animation.PlayQueued(IdleClip, QueueMode.CompleteOthers);
        }
        StartRoutine(MoveCarUp());
    }

    public void DeselectCar()
    {
        if (!_selected) return;
        SceneObject.GetComponentInChildren<Animation>()?.Play(UnselectClip);
        StartRoutine(MoveCarDown());
    }

    public IEnumerator MoveCarUp()
    {
        // Moves one step per resume, so the duration follows the frame rate: from X = 0 it passes
        // -0.05, -0.10 and so on, reaching the limit in about ten steps. The test precedes the
        // step, so the end can overshoot by less than one step, as -0.48 goes to -0.53. A car
        // already at -0.5 or beyond is marked selected without moving.
        while (Transform.LocalPosition.X > -0.5f)
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X - 0.05f, p.Y, p.Z);
            yield return null;
        }
        _selected = true;
    }

    public IEnumerator MoveCarDown()
    {
        // Mirrors MoveCarUp back towards zero, with the same possible overshoot of under one step;
        // a car at zero or above is only marked unselected.
        while (Transform.LocalPosition.X < 0f)
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X + 0.05f, p.Y, p.Z);
            yield return null;
        }
        _selected = false;
    }

    /// <summary>Copies the body's and the decal's layers into the bake material, in the bake's order.</summary>
    public void SetupBakeDown()
    {
        // The bake material gets a snapshot: a layer changed afterwards does not reach it until
        // this runs again.
        var bake = _bakedownMat;
        if (bake is null) return;
        bake.SetTexture(PAINT_JOB_PROPERTY, PaintJob);
        bake.SetColor(BASE_COLOR_PROPERTY, BaseColor);
        bake.SetColor(PAINT_JOB_PRIMARY, PaintJobPrimary);
        bake.SetColor(PAINT_JOB_SECONDARY, PaintJobSecondary);
        bake.SetTexture(BAKE_DECAL_PROPERTY, HoodDesignMain);
        bake.SetTexture(BAKE_DECAL_MASK, HoodDesignMask);
        bake.SetColor(BAKE_DECAL_PRIMARY, HoodPrimary);
        bake.SetColor(BAKE_DECAL_SECONDARY, HoodSecondary);
        // Switches the decal by the main image alone; a missing mask does not turn it off.
        bake.SetFloat(VehicleShaderNames.DecalOnProperty, HoodDesignMain is null ? 0f : 1f);
    }

    public void ClearBakeDown()
    {
        var bake = _bakedownMat;
        if (bake is null) return;
        // Only drops the bake material's references; the textures are not released here, since the
        // commands that loaded them dispose of replaced ones.
        bake.SetTexture(PAINT_JOB_PROPERTY, null);
        bake.SetTexture(BAKE_DECAL_PROPERTY, null);
        bake.SetTexture(BAKE_DECAL_MASK, null);
        bake.SetFloat(VehicleShaderNames.DecalOnProperty, 0f);
        foreach (var name in new[] { BASE_COLOR_PROPERTY, PAINT_JOB_PRIMARY, PAINT_JOB_SECONDARY, BAKE_DECAL_PRIMARY, BAKE_DECAL_SECONDARY })
            bake.SetColor(name, Color.clear);
    }
}
