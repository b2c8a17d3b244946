/*
 * Checks that GuiSkin.Clone makes a deep copy. Each row of Changes pairs one mutation with a
 * reader of the value it touches; the theory applies the mutation to a clone and reads both skins.
 * The second test compares the clone's custom styles with the source, in order.
 */
using LogicLands.Platform.Gui;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Rendering;

namespace LogicLands.Platform.Tests.Gui;

public sealed class GuiSkinTests
{
    private static readonly Texture Other = new("other", 4, 4, null);

    /// <summary>
    /// Builds a new skin at each call, so no row sees another row's change. The values must differ
    /// from those set in Changes (font size 13 against 19, left padding 5 against 7), or a change
    /// would leave nothing to detect.
    /// </summary>
    private static GuiSkin Authored()
    {
        var skin = new GuiSkin { Name = "shared" };
        for (int i = 0; i < 3; i++)
        {
            skin.CustomStyles.Add(new GuiStyle
            {
                Name = $"style{i}",
                FontSize = 13,
                Padding = new RectOffset(5, 6, 1, 2),
                Border = new RectOffset(8, 8, 8, 8),
                Alignment = TextAnchor.MiddleRight,
                Normal = new GuiStyleState { Background = new Texture($"bg{i}", 16, 16, null), TextColor = Color.Black },
            });
        }
        return skin;
    }

    /// <summary>
    /// Each reader returns the single value, not the mutable object that holds it. A reader
    /// returning Padding itself would hand back a reference, and the value taken before the change
    /// could move with it.
    /// </summary>
    public static TheoryData<string, Action<GuiSkin>, Func<GuiSkin, object?>> Changes => new()
    {
        { "custom style font size", s => s.CustomStyles[1].FontSize = 19, s => s.CustomStyles[1].FontSize },
        { "custom style left padding", s => s.CustomStyles[1].Padding.Left = 7, s => s.CustomStyles[1].Padding.Left },
        { "custom style border", s => s.CustomStyles[2].Border.Top = 1, s => s.CustomStyles[2].Border.Top },
        { "custom style alignment", s => s.CustomStyles[0].Alignment = TextAnchor.MiddleLeft, s => s.CustomStyles[0].Alignment },
        { "state background", s => s.CustomStyles[0].Normal.Background = Other, s => s.CustomStyles[0].Normal.Background },
        { "state text colour", s => s.CustomStyles[0].Normal.TextColor = Color.White, s => s.CustomStyles[0].Normal.TextColor },
        { "custom style list", s => s.CustomStyles.RemoveAt(0), s => s.CustomStyles.Count },
        { "default button style", s => s.Button.FontSize = 40, s => s.Button.FontSize },
        { "default label padding", s => s.Label.Padding.Right = 9, s => s.Label.Padding.Right },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Changing_a_clone_never_touches_the_original(string what, Action<GuiSkin> change, Func<GuiSkin, object?> read)
    {
        var original = Authored();
        var before = read(original);
        var clone = original.Clone();

        change(clone);

        Assert.True(Equals(before, read(original)), $"changing the clone's {what} changed the original to {read(original)}");
        // Without this check, a mutation that had no effect would pass the assertion above.
        Assert.False(Equals(before, read(clone)), $"the change of {what} did not reach the clone");
    }

    [Fact]
    public void Clone_keeps_every_value_and_the_order_of_custom_styles()
    {
        var original = Authored();
        var clone = original.Clone();

        Assert.Equal(original.CustomStyles.Select(s => s.Name), clone.CustomStyles.Select(s => s.Name));
        // The styles share their sizes and alignment, so within these tuples only Background tells
        // one from another and reveals a swap.
        Assert.Equal(original.CustomStyles.Select(s => (s.FontSize, s.Padding.Left, s.Padding.Right, s.Alignment, s.Normal.Background)),
            clone.CustomStyles.Select(s => (s.FontSize, s.Padding.Left, s.Padding.Right, s.Alignment, s.Normal.Background)));
    }
}
