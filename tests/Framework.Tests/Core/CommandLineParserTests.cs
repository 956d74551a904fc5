/*
 * Feeds argument lists to CommandLineParser and checks both its return value and the state it
 * leaves on the registered options. The fixture registers an integer option and a flag, and
 * parsing writes WasFound, IsValid and the typed value into those same option objects. A headless
 * host is kept alive for each test so that logged warnings can be looked up.
 */
using Mireth.Tolvane.CommandLine;
using Pitvane.Engine;

namespace Pitvane.Framework.Tests.Core;

public sealed class CommandLineParserTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CommandLineParser _parser = new();
    /// <summary>
    /// The last argument makes this option required; the flag below leaves it out.
    /// </summary>
    private readonly CommandLineOption _count = new(CommandLineOptionType.Integer, "count", "how many laps", true);
    private readonly CommandLineOption _verbose = new(CommandLineOptionType.Flag, "verbose", "talk more");

    public CommandLineParserTests()
    {
        _parser.AddOption(_count);
        _parser.AddOption(_verbose);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Options_with_values_and_flags_parse()
    {
        // One or two leading dashes both introduce an option.
        Assert.True(_parser.Parse(["--count", "5", "-verbose"]));
        Assert.Equal(5, _count.IntValue);
        Assert.True(_count.IsValid && _verbose.IsValid);
        Assert.Equal(string.Empty, _parser.ErrorMessage);
    }

    [Fact]
    public void A_missing_value_fails_and_the_message_lists_every_invalid_option()
    {
        Assert.False(_parser.Parse(["-count"]));
        Assert.True(_count.WasFound);
        Assert.False(_count.IsValid);
        // The list follows registration order and names every option that is not valid, so the
        // flag appears too although it was simply not given.
        Assert.Equal("Invalid or missing options:\n- 'count': how many laps\n- 'verbose': talk more\n", _parser.ErrorMessage);
    }

    [Fact]
    public void An_option_name_is_not_taken_as_a_value()
    {
        // The text after -count gives it no integer, yet it is still read as an option of its own,
        // so verbose ends valid while the parse as a whole fails.
        Assert.False(_parser.Parse(["-count", "-verbose"]));
        Assert.False(_count.IsValid);
        Assert.True(_verbose.IsValid);
    }

    [Fact]
    public void A_repeated_option_warns_and_keeps_the_first()
    {
        // The second pair is skipped with a warning and does not fail the parse, so 5 stays and 7
        // is lost.
        Assert.True(_parser.Parse(["-count", "5", "-count", "7"]));
        Assert.Equal(5, _count.IntValue);
        Assert.True(_host.Logged("Duplicate option found for 'count'"));
    }

    [Fact]
    public void An_empty_list_succeeds_even_with_required_options()
    {
        // With no arguments, or null, nothing is checked, so the required count does not cause a
        // failure.
        Assert.True(_parser.Parse([]));
        Assert.True(_parser.Parse(null));
    }

    [Fact]
    public void A_second_option_of_the_same_name_is_refused()
    {
        // The name alone decides: a different type does not make the option distinct, and the
        // first registration keeps its place.
        Assert.False(_parser.AddOption(new CommandLineOption(CommandLineOptionType.String, "count")));
        Assert.Same(_count, _parser.Options[0]);
        Assert.Equal(2, _parser.Options.Length);
    }

    [Theory]
    [InlineData(CommandLineOptionType.Boolean, "TRUE", true)]
    [InlineData(CommandLineOptionType.Boolean, "yes", false)]
    [InlineData(CommandLineOptionType.Float, "2.5", true)]
    [InlineData(CommandLineOptionType.Float, "fast", false)]
    [InlineData(CommandLineOptionType.String, "count", false)]      // a registered name exactly as written
    [InlineData(CommandLineOptionType.String, "--count", true)]     // dashes kept: not a name
    [InlineData(CommandLineOptionType.String, "---x", true)]
    [InlineData(CommandLineOptionType.File, "maps/a.txt", true)]
    [InlineData(CommandLineOptionType.Directory, "maps", true)]
    [InlineData(CommandLineOptionType.Integer, "4.2", false)]
    public void Values_are_checked_by_kind(CommandLineOptionType type, string value, bool valid)
    {
        var option = new CommandLineOption(type, "opt");
        _parser.AddOption(option);
        // The result is ignored because the required count is not supplied here; only the state of
        // the option under test matters. For the value "count" the option is found but left
        // without a value, since that text matches a registered name.
        _parser.Parse(["-opt", value]);
        Assert.True(option.WasFound);
        Assert.Equal(valid, option.IsValid);
    }

    [Fact]
    public void Read_values_and_text_forms()
    {
        var speed = new CommandLineOption(CommandLineOptionType.Float, "speed");
        var map = new CommandLineOption(CommandLineOptionType.File, "map");
        var name = new CommandLineOption(CommandLineOptionType.String, "name");
        _parser.AddOption(speed);
        _parser.AddOption(map);
        _parser.AddOption(name);
        _parser.Parse(["-speed", "1.5", "-map", "/tmp/m.txt", "-name", "Ada", "-count", "2"]);
        Assert.Equal(1.5f, speed.FloatValue);
        // The path is already rooted, so FullName has no working directory to put in front.
        Assert.Equal("/tmp/m.txt", map.FileValue!.FullName);
        Assert.Equal("Ada", name.StringValue);
        Assert.Equal("Name: count, Type: Integer, Valid: True, Value: 2", _count.ToString());
        Assert.Equal("Name: map, Type: File, Valid: True, Value: /tmp/m.txt", map.ToString());
        Assert.Equal("Name: name, Type: String, Valid: True, Value: ", name.ToString());
        Assert.True(_parser.IsArgumentAnOption("--speed"));
        // IsArgumentAnOption accepts leading dashes but GetInt does not: it wants the bare name,
        // so the lookup fails and n is 0 although count holds 2.
        Assert.False(_parser.GetInt("-count", out var n));
        Assert.Equal(0, n);
    }
}
