/*
 * Covers the small helpers for enums, arrays, strings, paths, vectors, child objects and
 * transforms. Most are extension methods called straight on plain values, so those tests share no
 * state. Tests that read the log or build scene objects create their own HeadlessHost and dispose
 * it at the end. The enums and the empty behaviour declared here exist only as test data.
 */
using System.Numerics;
using Mireth.Tolvane;
using Mireth.Tolvane.Utilities;
using Pitvane.Engine;

namespace Pitvane.Framework.Tests.Core;

/// <summary>
/// The gaps keep values and positions apart: Fog is third in the list but has the value 5, so code
/// that mixes up the two fails.
/// </summary>
public enum Weather { Sunny = 0, Rain = 2, Fog = 5 }

public sealed class UtilityTests
{
    /// <summary>
    /// Declared out of order and with negative values. .NET sorts enum values by their unsigned
    /// bits, which would put the negative members after Two, so the listings have to sort by signed
    /// value to pass.
    /// </summary>
    public enum Signed { Zero = 0, Minus = -1, Two = 2, Minus5 = -5 }

    [Theory]
    [InlineData("Rain", false, true, Weather.Rain)]
    [InlineData("rain", false, false, Weather.Sunny)]     // exact names only without ignoreCase
    [InlineData("rain", true, true, Weather.Rain)]
    [InlineData("5", true, true, Weather.Fog)]           // the standard parse also takes numbers
    [InlineData("5", false, false, Weather.Sunny)]
    [InlineData("Snow", true, false, Weather.Sunny)]
    [InlineData(null, false, false, Weather.Sunny)]
    public void TryParse_logs_and_gives_false_instead_of_throwing(string? source, bool ignoreCase, bool found, Weather value)
    {
        using var host = new HeadlessHost();
        Assert.Equal(found, EnumUtils.TryParse<Weather>(source, ignoreCase, out var parsed));
        // On failure the out value is the enum's zero member, Sunny, so callers must look at the
        // result and not at the value.
        Assert.Equal(value, parsed);
        // The line must be logged on failure and must be absent on success. A null source shows up
        // in it as an empty pair of quotes.
        Assert.Equal(!found, host.Logged($"Source '{source}' is not found within enum 'Weather'"));
    }

    [Fact]
    public void TryParse_of_a_non_enum_type_logs_an_error()
    {
        using var host = new HeadlessHost();
        // The compiler accepts int as the type argument, so the check for an enum happens when the
        // call runs.
        Assert.False(EnumUtils.TryParse<int>("1", true, out var value));
        Assert.Equal(0, value);
        Assert.True(host.Logged("Given type 'Int32' is not an Enum."));
    }

    [Fact]
    public void Enum_listings_are_ordered_by_value()
    {
        Assert.Equal(new[] { Weather.Sunny, Weather.Rain, Weather.Fog }, EnumUtils.GetValues<Weather>());
        Assert.Equal(new[] { "Sunny", "Rain", "Fog" }, EnumUtils.GetValuesAsStrings<Weather>());
        Assert.Equal(3, EnumUtils.GetCount<Weather>());
        // Negative members come first, as their values say.
        Assert.Equal(new[] { Signed.Minus5, Signed.Minus, Signed.Zero, Signed.Two }, EnumUtils.GetValues<Signed>());
        Assert.Equal(new[] { "Minus5", "Minus", "Zero", "Two" }, EnumUtils.GetValuesAsStrings<Signed>());
    }

    [Fact]
    public void Random_draws_every_element_and_handles_small_arrays()
    {
        Assert.Equal(7, new[] { 7 }.Random());
        // An empty array gives the default of the element type, null for strings, instead of an
        // exception.
        Assert.Null(Array.Empty<string>().Random());
        Assert.Null(Array.Empty<string>().Last());
        Assert.Equal(3, new[] { 1, 2, 3 }.Last());
        var seen = new HashSet<int>();
        var three = new[] { 1, 2, 3 };
        // Stops as soon as all three values have turned up. With even draws, the chance of missing
        // one in 500 tries is about 3 × (2/3)^500, so the limit does not make the test flaky.
        for (int i = 0; i < 500 && seen.Count < 3; i++) seen.Add(three.Random());
        Assert.Equal(3, seen.Count);
    }

    /// <summary>
    /// Null becomes an empty string, and the one-letter row covers a source with nothing after its
    /// first character.
    /// </summary>
    [Theory]
    [InlineData("driver", "Driver")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("x", "X")]
    public void UppercaseFirst_changes_only_the_first_character(string? source, string expected) =>
        Assert.Equal(expected, source.UppercaseFirst());

    [Theory]
    [InlineData("archive.tar.gz", "archive.tar")]
    [InlineData("README", "README")]
    public void GetNameWithoutExtension_cuts_at_the_last_dot(string name, string expected) =>
        Assert.Equal(expected, new FileInfo(Path.Combine(Path.GetTempPath(), name)).GetNameWithoutExtension());

    /// <summary>
    /// A result is given only when the directory is a real parent by whole folder names. A trailing
    /// separator on the directory changes nothing, and the root folder works as a parent too.
    /// </summary>
    [Theory]
    [InlineData("/data/app", "/data/app/assets/a.png", "assets/a.png")]
    [InlineData("/data/app/", "/data/app/a.png", "a.png")]
    [InlineData("/data/ap", "/data/app/a.png", null)]      // a text prefix is not a parent folder
    [InlineData("/other", "/data/app/a.png", null)]
    [InlineData("/", "/data/a.png", "data/a.png")]
    public void A_file_path_relative_under_a_directory(string directory, string file, string? expected) =>
        Assert.Equal(expected, new FileInfo(file).GetPathRelativeUnderDirectory(new DirectoryInfo(directory)));

    [Fact]
    public void Directory_helpers()
    {
        var root = new DirectoryInfo("/data/app");
        Assert.Equal("cache", new DirectoryInfo("/data/app/cache").GetPathRelativeUnderDirectory(root));
        Assert.Null(new DirectoryInfo("/data/apple").GetPathRelativeUnderDirectory(root));
        // A null directory and an empty file name both give null instead of throwing.
        Assert.Null(new FileInfo("/data/app/x").GetPathRelativeUnderDirectory(null));
        Assert.Null(root.GetFileInfo(""));
        Assert.Equal("/data/app/file.json", root.GetFileInfo("file.json")!.ToPathString());
    }

    [Fact]
    public void Random_vectors_stay_in_range_and_plane_vectors_are_unit_length_across_their_axis()
    {
        for (int i = 0; i < 50; i++)
        {
            // Begins outside the allowed range, so a checked component that Randomize left alone
            // would fail. The vector is changed in place, not returned.
            var v = new Vector3(9, 9, 9);
            v.Randomize();
            Assert.InRange(v.X, -1f, 1f);
            Assert.InRange(v.Z, -1f, 1f);
            var p = Vector3.Zero;
            // Index 1 stands for Y, which becomes zero, while X and Z together form a vector of
            // length 1.
            p.ConvertToRandomPlaneUnitVector(1);
            Assert.Equal(0f, p.Y);
            Assert.Equal(1f, p.Length(), 4);
        }
        var bad = Vector3.One;
        // The axis index must be 0, 1 or 2.
        Assert.Throws<IndexOutOfRangeException>(() => bad.ConvertToRandomPlaneUnitVector(3));
        // Going to two dimensions drops Z, and coming back fills it with zero.
        Assert.Equal(new Vector2(1, 2), new Vector3(1, 2, 3).ToVector2());
        Assert.Equal(new[] { new Vector3(1, 2, 0) }, new[] { new Vector2(1, 2) }.ToVector3Array());
    }

    [Fact]
    public void Child_helpers_parent_copies_under_the_component_and_keep_names()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("Parent");
        // Moving the parent off the origin makes world and local positions differ, which the
        // placement check further down depends on.
        parent.Transform.Position = new Vector3(5, 0, 0);
        var anchor = parent.AddComponent<InertBehaviour>();
        var template = SceneObject.CreateTemplate("Coin");
        template.AddComponent<InertBehaviour>();

        // The copy takes the template's name and components but is an ordinary object, not another
        // template. Passing a name replaces the copied one, and a null template gives null.
        var copy = anchor.CreateChild(template)!;
        Assert.Equal("Coin", copy.Name);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.False(copy.IsTemplate);
        Assert.NotNull(copy.GetComponent<InertBehaviour>());
        Assert.Equal("Gold", anchor.CreateChild(template, "Gold")!.Name);
        Assert.Null(anchor.CreateChild((SceneObject?)null));

        var made = anchor.CreateChild("Made", typeof(InertBehaviour));
        Assert.Equal(Vector3.Zero, made.Transform.Position);   // world placement kept when parented
        Assert.NotNull(made.GetComponent<InertBehaviour>());
        // An empty name falls back to a default, and the generic form names the object after the
        // component type.
        Assert.Equal("New Object", anchor.CreateChild("").Name);
        Assert.Equal("InertBehaviour", anchor.CreateChild<InertBehaviour>().SceneObject.Name);

        // Copying a component copies the whole object it sits on and returns the matching
        // component of the copy; a null name keeps the template's.
        var componentCopy = anchor.CreateChild(template.GetComponent<InertBehaviour>(), null)!;
        Assert.Equal("Coin", componentCopy.SceneObject.Name);
    }

    [Fact]
    public void Transform_resets()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("P");
        parent.Transform.Position = new Vector3(1, 2, 3);
        var child = new SceneObject("C", parent.Transform);
        child.Transform.LocalPosition = new Vector3(4, 4, 4);
        child.Transform.LocalScale = new Vector3(2, 2, 2);
        child.Transform.ResetTransforms();
        // ResetTransforms works in world space, so the child sits at the origin although its
        // parent is at (1, 2, 3). ResetLocalTransforms clears the offset from the parent instead,
        // which puts the child at the parent's position.
        Assert.Equal(Vector3.Zero, child.Transform.Position);
        Assert.Equal(Vector3.One, child.Transform.LocalScale);
        child.Transform.ResetLocalTransforms();
        Assert.Equal(new Vector3(1, 2, 3), child.Transform.Position);
    }
}

public sealed class InertBehaviour : Behaviour { }
