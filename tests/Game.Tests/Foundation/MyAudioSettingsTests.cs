/*
 * Pins down how the static music and sound switches relate to the preference store: the first read
 * loads both, later reads use the loaded values, and a write goes to the store at once. The tests
 * change the store behind the switches' back to tell a loaded value from a stored one, so each
 * needs switches that nothing has read yet.
 */
using LogicLands.Game.Foundation;
using LogicLands.Game.Tests.Fixtures;

namespace LogicLands.Game.Tests.Foundation;

public class MyAudioSettingsTests : GameTest
{
    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(0, null, false, true)]
    [InlineData(null, 0, true, false)]
    [InlineData(1, 0, true, false)]
    [InlineData(7, -3, true, true)]
    public void The_first_read_loads_both_switches_with_missing_keys_on(int? music, int? sound, bool musicOn, bool soundOn)
    {
        if (music is { } m)
            Host.Engine.Prefs.SetInt("music", m);
        // A null argument leaves the key missing, which must read as on. Only 0 means off: 7 and
        // -3 both count as on.
        if (sound is { } s)
            Host.Engine.Prefs.SetInt("sound", s);

        Assert.Equal((musicOn, soundOn), (MyAudioSettings.IsMusicOn, MyAudioSettings.IsSoundOn));
    }

    [Fact]
    public void After_the_first_read_the_fields_rule_and_writes_go_straight_to_the_store()
    {
        Assert.True(MyAudioSettings.IsSoundOn);
        // This bypasses the switch, so the next read still returns the value loaded before.
        Host.Engine.Prefs.SetInt("sound", 0);
        Assert.True(MyAudioSettings.IsSoundOn);

        MyAudioSettings.IsMusicOn = false;
        // The fallback is the opposite of the expected value, so a missing key can't pass for a
        // written one.
        Assert.Equal(0, Host.Engine.Prefs.GetInt("music", 1));
        MyAudioSettings.IsMusicOn = true;
        Assert.Equal(1, Host.Engine.Prefs.GetInt("music", 0));
    }

    [Fact]
    public void A_write_before_any_read_neither_loads_the_other_switch_nor_marks_them_loaded()
    {
        Host.Engine.Prefs.SetInt("music", 0);
        MyAudioSettings.IsSoundOn = false;
        // Had the write above marked the switches as loaded, IsSoundOn would stay false below
        // instead of picking up this 1.
        Host.Engine.Prefs.SetInt("sound", 1);

        // The later first read loads both from the store, the written one included.
        Assert.False(MyAudioSettings.IsMusicOn);
        Assert.True(MyAudioSettings.IsSoundOn);
    }
}
