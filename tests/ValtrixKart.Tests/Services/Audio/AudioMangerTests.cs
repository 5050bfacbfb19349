/*
 * Checks which sound ids AudioManger asks the audio kit to play, and how its limits, switches and
 * volumes behave. The simulated kit records what was played and what is still sounding, and time
 * moves only when the host is stepped, at 30 frames a second. Rising series depend on the gap
 * between calls, so most of those tests go through PickUps, which plays a sound, waits and plays
 * it again. Settings are changed through PlayerDataManager, which the player consults.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Audio;
using ValtrixKart.Engine.Core;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Tests.Services.Audio;

public sealed class AudioMangerTests : IDisposable
{
    private readonly GameTestHost host = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the host has to stay above this line for its
    /// audio kit to be the one picked up.
    /// </summary>
    private readonly SimulatedAudioKit kit = (SimulatedAudioKit)Runtime.Audio;

    public AudioMangerTests()
    {
        host.Step();
        // Shorter than one frame of about 0.033 seconds, so a sound has ended before the next step
        // and the limit on simultaneous copies does not disturb the series tests.
        kit.Length = _ => 0.01f;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up on each use and not stored, because one test destroys the player and expects a new
    /// one.
    /// </summary>
    private static AudioManger Player => AudioManger.Instance;

    /// <summary>Plays the sound, then lets <paramref name="seconds"/> pass, for each delay in turn.</summary>
    private List<string> PickUps(SoundName sound, params float[] gaps)
    {
        kit.Played.Clear();
        Player.PlaySound(sound);
        foreach (var gap in gaps)
        {
            // Turns seconds into frames: 0.3 gives 9, 0.6 gives 18, and 0 gives none, which puts
            // both plays in the same frame.
            host.Step((int)MathF.Round(gap * 30f));
            Player.PlaySound(sound);
        }
        return kit.Played.ToList();
    }

    [Fact]
    public void AQuickRunOfPickUpsClimbsToGet14AndStaysThere()
    {
        // Sixteen gaps make seventeen plays: Get0 to Get14 take fifteen, and the last two repeat
        // Get14.
        var played = PickUps(SoundName.Get, Enumerable.Repeat(0.3f, 16).ToArray());
        var expected = Enumerable.Range(0, 15).Select(i => "Get" + i).Concat(["Get14", "Get14"]);
        Assert.Equal(expected, played);
    }

    [Fact]
    public void APauseOfHalfASecondOrMoreStartsTheSeriesAgain()
    {
        // Gaps of 6, 18 and 6 frames: only the middle one exceeds half a second, so the third play
        // goes back to Get0.
        Assert.Equal(["Get0", "Get1", "Get0", "Get1"], PickUps(SoundName.Get, 0.2f, 0.6f, 0.2f));
    }

    [Fact]
    public void TwoPickUpsInOneFramePlayOnceAndAdvanceOnce()
    {
        // Three plays give two sounds. The second shares a frame with the first and is dropped
        // without moving the series on, so the third gets Get1 and the next index is 2.
        Assert.Equal(["Get0", "Get1"], PickUps(SoundName.Get, 0f, 0.1f));
        Assert.Equal(2, Player.coinSoundNum);
    }

    [Fact]
    public void ThePowerSeriesStopsRisingAtGetPower5()
    {
        var played = PickUps(SoundName.GetPower, Enumerable.Repeat(0.1f, 7).ToArray());
        Assert.Equal(["GetPower0", "GetPower1", "GetPower2", "GetPower3", "GetPower4", "GetPower5", "GetPower5", "GetPower5"], played);
    }

    [Fact]
    public void TheSeriesAdvanceWhileSoundIsOff()
    {
        PlayerDataManager.Instance.SetSoundState(false);
        // Three silent plays use up Get0 to Get2. The three frames stepped below keep the gap
        // under half a second, so the first audible one is Get3.
        PickUps(SoundName.Get, 0.1f, 0.1f);
        Assert.Empty(kit.Played);
        PlayerDataManager.Instance.SetSoundState(true);
        host.Step(3);
        Player.PlaySound(SoundName.Get);
        Assert.Equal(["Get3"], kit.Played);
    }

    /// <summary>
    /// Models 500 to 599 get the female voice. The cases sit on both edges, with 499 and 600
    /// falling back to the male one.
    /// </summary>
    [Theory]
    [InlineData(501, SoundName.Fly, "FlyFemale")]
    [InlineData(599, SoundName.SecondJump, "SecondJumpFemale")]
    [InlineData(500, SoundName.Exert, "ExertFemale")]
    [InlineData(499, SoundName.Fly, "FlyMale")]
    [InlineData(600, SoundName.Fly, "FlyMale")]
    [InlineData(101, SoundName.Exert, "ExertMale")]
    public void VoicesFollowTheSelectedHero(int model, SoundName sound, string expected)
    {
        PlayerDataManager.Instance.SetSelectedModel(model);
        Assert.Equal([expected], PickUps(sound));
    }

    [Fact]
    public void AFourthInstanceOfOneSoundIsDroppedWhileOthersStillPlay()
    {
        // A full second keeps the copies overlapping, so the fourth Bang meets three still
        // playing. Star is unaffected, since the limit is counted per sound.
        kit.Length = _ => 1f;
        for (var i = 0; i < 4; i++) Player.PlaySound(SoundName.Bang);
        Player.PlaySound(SoundName.Star);
        Assert.Equal(3, Player.GetPlayingAudioNumber("Bang"));
        Assert.Equal(["Bang", "Bang", "Bang", "Star"], kit.Played);

        // Forty frames are about 1.33 seconds, enough for the three copies to end and make room
        // again.
        host.Step(40);
        Player.PlaySound(SoundName.Bang);
        Assert.Equal(1, Player.GetPlayingAudioNumber("Bang"));
    }

    [Fact]
    public void PausedSoundsDoNotCountTowardsTheLimit()
    {
        kit.Length = _ => 1f;
        for (var i = 0; i < 3; i++) Player.PlaySound(SoundName.Bang);
        Player.PauseSound();
        Assert.Equal(0, Player.GetPlayingAudioNumber("Bang"));
        Player.UnPauseSound();
        Assert.Equal(3, Player.GetPlayingAudioNumber("Bang"));
    }

    [Fact]
    public void TheSwitchesGateSoundsStopsAndMusicSeparately()
    {
        kit.Length = _ => 1f;
        Player.PlaySound(SoundName.Shield);
        PlayerDataManager.Instance.SetSoundState(false);
        Player.PlaySound(SoundName.Star);
        // While sound is off, a stop request is ignored just as a play request is, so Shield is
        // still playing below.
        Player.StopSound(SoundName.Shield);
        Assert.Equal(["Shield"], kit.Played);
        Assert.Equal(1, kit.CountPlaying("Shield"));

        Player.PlayMusic(MusicName.GameBackground);
        Assert.Equal("GameBackground", kit.CurrentMusic);
        PlayerDataManager.Instance.SetMusicState(false);
        Player.PlayMusic(MusicName.UIBackground);
        Assert.Equal("GameBackground", kit.CurrentMusic);

        PlayerDataManager.Instance.SetSoundState(true);
        // Music is still switched off at this point, yet StopAll ends it along with the sounds.
        Player.StopAll();
        Assert.Equal(0, kit.CountPlaying("Shield"));
        Assert.Null(kit.CurrentMusic);
    }

    [Fact]
    public void OneDriftSoundAtATime()
    {
        // Ten seconds keep the first drift sound alive, so the second request finds it playing and
        // adds nothing until it has been stopped.
        kit.Length = _ => 10f;
        Player.PlayDriftSound(SoundName.Drifting);
        Player.PlayDriftSound(SoundName.Drifting);
        Assert.Equal(["Drifting"], kit.Played);
        Player.StopDriftSound(SoundName.Drifting);
        Assert.Equal(0, kit.CountPlaying("Drifting"));
        Player.PlayDriftSound(SoundName.Drifting);
        Assert.Equal(2, kit.Played.Count);
    }

    [Fact]
    public void SoundsArePlayedByExactMemberNameOnly()
    {
        Player.PlaySoundByName("ValtrixRaspo");
        Assert.Throws<ArgumentException>(() => Player.PlaySoundByName("valtrixraspo"));
        Assert.Throws<ArgumentException>(() => Player.PlaySoundByName("84"));
        Assert.Equal(["ValtrixRaspo"], kit.Played);
    }

    /// <summary>
    /// Numbers, surrounding spaces and comma lists are forms that Enum.Parse accepts, so the lookup
    /// has to be stricter than a plain parse.
    /// </summary>
    [Theory]
    [InlineData("26")]
    [InlineData("3")]
    [InlineData(" Bang")]
    [InlineData("Bang ")]
    [InlineData("Get, Fly")]
    [InlineData("")]
    public void OnlyAnExactSoundNamePlays(string name)
    {
        kit.Played.Clear();
        Assert.Throws<ArgumentException>(() => Player.PlaySoundByName(name));
        Assert.Empty(kit.Played);
    }

    [Fact]
    public void VolumesApplyToTheKitAndAreKeptInThePlayerData()
    {
        Player.SoundVolume = 0.25f;
        Player.MusicVolume = 0.5f;
        Assert.Equal(0.25f, kit.GetCategoryVolume(AudioManger.SoundCategory));
        Assert.Equal(0.5f, Player.MusicVolume);
        Assert.Equal(0.25f, PlayerDataManager.Instance.GetSoundVolume());
        Assert.Equal(0.5f, PlayerDataManager.Instance.GetMusicVolume());
    }

    [Theory]
    [InlineData(float.NaN, 0.25f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(-3f, 0f)]
    [InlineData(7f, 1f)]
    public void AVolumeStaysInItsRangeAndANaNNeverReachesTheSave(float set, float expected)
    {
        // Sets a known value first: NaN must leave 0.25 in place, while infinity and 7 are clamped
        // to 1 and -3 to 0.
        Player.SoundVolume = 0.25f;
        Player.SoundVolume = set;
        Player.MusicVolume = 0.25f;
        Player.MusicVolume = set;
        Assert.Equal(expected, Player.SoundVolume);
        Assert.Equal(expected, PlayerDataManager.Instance.GetMusicVolume());
        // Writes to the player data directly, bypassing the player, to show that the same rule
        // holds there too.
        PlayerDataManager.Instance.SetSoundVolume(set);
        Assert.Equal(expected, PlayerDataManager.Instance.GetSoundVolume());
        PlayerDataManager.Instance.SaveData();
        Assert.DoesNotContain("NaN", File.ReadAllText(host.DataFile("PlayerData")));
    }

    [Fact]
    public void ASoundPlayerMadeAgainKeepsTheRenderedSounds()
    {
        var first = Player;
        var samples = Runtime.Sounds.Samples("ButtonClick");
        GameObject.Destroy(first.GameObject);
        host.Step();
        Assert.NotSame(first, Player);
        // The same array must come back, which shows that rendered samples are held outside the
        // player and are not rendered anew with it.
        Assert.Same(samples, Runtime.Sounds.Samples("ButtonClick"));
    }

    [Fact]
    public void TheBattleEndRoutineResumesTheMusicOneFrameLater()
    {
        Player.PauseMusic();
        Player.StartRoutine(Player.UnPauseMusicWhenBattleHeighEnd());
        // Starting the routine must not resume the music by itself; that takes a later frame.
        Assert.True(kit.IsMusicPaused);
        host.Step(2);
        Assert.False(kit.IsMusicPaused);
    }

    /// <summary>
    /// The hero is the hundreds part of the model number: 205 gives 2 and Sampu, while 5 gives 0
    /// and 401 gives 4, which have no voice.
    /// </summary>
    [Theory]
    [InlineData(1, 101, "Kelto")]
    [InlineData(2, 205, "Sampu")]
    [InlineData(3, 300, "Drinn")]
    [InlineData(0, 5, null)]
    [InlineData(4, 401, null)]
    public void VoiceNamesAreGivenForHeroesOneToThreeOnly(int hero, int selectedModel, string? voice)
    {
        Assert.Equal(voice, AudioManger.GetVoiceName(hero));
        PlayerDataManager.Instance.SetSelectedModel(selectedModel);
        Assert.Equal(voice, AudioManger.GetSelectedHeroVoiceName());
    }
}
