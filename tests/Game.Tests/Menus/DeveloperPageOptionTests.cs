/*
 * Checks how the command line turns --page and --window into options, and that bad values yield no
 * options but an error naming the option. Parse reports through its return value and its out
 * parameter together, so the tests look at both.
 */
namespace Grimhold.Tests.Menus;

public sealed class DeveloperPageOptionTests
{
    [Theory]
    [InlineData("FunctionPage:Weapon", PageName.FunctionPage, "Weapon")]
    [InlineData("FunctionPage:Prop", PageName.FunctionPage, "Prop")]
    [InlineData("FunctionPage", PageName.FunctionPage, null)]
    [InlineData("OptionPage", PageName.OptionPage, null)]
    public void A_page_takes_an_optional_argument_after_a_colon(string text, PageName page, string? argument)
    {
        var options = CommandLine.Parse(["--page", text], out var error)!;
        Assert.Null(error);
        Assert.Equal(new DeveloperPage(page, argument), options.Page);
    }

    /// <summary>
    /// A cell fills Cell on the same Page option and also has to pass LaunchChecks. Adding ":1"
    /// makes the parse fail, since a cell accepts no argument.
    /// </summary>
    [Fact]
    public void A_cell_no_page_places_is_named_like_a_page_and_takes_no_argument()
    {
        var options = CommandLine.Parse(["--page", "ShopItem"], out var error)!;
        Assert.Null(error);
        Assert.Equal("ShopItem", options.Page!.Cell);
        Assert.Null(LaunchChecks.Problem(options));
        Assert.Null(CommandLine.Parse(["--page", "ShopItem:1"], out error));
        Assert.Contains("--page", error);
    }

    /// <summary>
    /// The page rows cover an unknown tab, a number used as a tab, a page without arguments and an
    /// unknown page. The window rows cover a missing height, a size that is too small and a
    /// negative width.
    /// </summary>
    [Theory]
    [InlineData("--page", "FunctionPage:Armory")]
    [InlineData("--page", "FunctionPage:1")]
    [InlineData("--page", "OptionPage:Weapon")]
    [InlineData("--page", "Nowhere:Weapon")]
    [InlineData("--window", "1024")]
    [InlineData("--window", "10x10")]
    [InlineData("--window", "-960x720")]
    public void Bad_arguments_are_refused_with_a_reason(string option, string value)
    {
        Assert.Null(CommandLine.Parse([option, value], out var error));
        Assert.Contains(option, error);
    }

    [Fact]
    public void The_window_size_parses()
    {
        Assert.Equal((960, 720), CommandLine.Parse(["--window", "960x720"], out _)!.Window);
    }
}
