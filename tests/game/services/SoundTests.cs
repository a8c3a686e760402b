/*
 * Tests sound from the clips themselves up to the sounds of a level, on a headless host that mixes
 * without a device. Rig composes the messengers and the sound modules, starts them and writes down
 * the name of each clip the mixer starts; most checks compare that list. Time passes when a test
 * calls Run or Step on the host, so fades, reuse of players and the limit on clicks can be checked
 * at exact moments.
 */
namespace Velquor.Game.Tests.Services;

[Trait("Speed", "Fast")]
public sealed class SoundTests
{
    /// <summary>
    /// Built from the files in the sounds folder, so a newly added sound is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> AllSounds => [.. BuiltInFiles.List("sounds").Select(file => Path.GetFileNameWithoutExtension(file))];

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void A_sound_is_short_and_soft_and_does_not_click(string name)
    {
        using var host = new HeadlessHost();
        var clip = AudioClip.Named(name);
        // Room for the whole clip: its length in seconds times the sample rate, with a part of a
        // sample cut off.
        var samples = new float[(int)(clip.Length * AudioMixer.SampleRate)];
        new AudioSource(host.Audio) { Clip = clip }.Play();
        host.Audio.Mix(samples);

        Assert.InRange(clip.Length, 0.05, 2);
        // The lower limit catches a clip that is as good as silent, the upper one a clip that is
        // too loud.
        Assert.InRange(samples.Max(Math.Abs), 0.05, 0.5);
        // A wave that starts or ends away from zero makes a jump against silence, which is heard
        // as a click.
        Assert.All([samples[0], samples[^1]], edge => Assert.InRange(edge, -0.001, 0.001));
    }

    [Fact]
    public void The_switch_silences_every_caller_and_is_stored()
    {
        using var rig = new Rig();
        var project = rig.Context.Resolve<ProjectMessenger>();
        project.RaiseEvent(new SoundsSwitchedEvent(false));
        rig.Sfx.PlayUiSound(Sounds.Gift);
        // The default asked for is 1, so a 0 can come only from a stored value.
        Assert.Equal(0, rig.Host.Preferences.GetInt("soundEnabled", 1));

        project.RaiseEvent(new SoundsSwitchedEvent(true));
        rig.Sfx.PlayUiSound(Sounds.Key);
        Assert.Equal(["key"], rig.Heard);
    }

    [Fact]
    public void Overlapping_sounds_each_get_a_player_and_the_players_are_reused()
    {
        using var rig = new Rig();
        for (var round = 0; round < 2; round++)
        {
            // Longer than any clip may last, so the players of the previous round have finished.
            rig.Host.Run(3);
            Assert.DoesNotContain(rig.Players, player => player.Active);
            for (var sound = 0; sound < 10; sound++)
                rig.Sfx.PlayUiSound(Sounds.Gift);

            rig.Host.Step();
            // Ten sounds at once need ten players. If the second round made new ones instead of
            // reusing them, the list would hold more than ten.
            Assert.Equal(Enumerable.Repeat(true, 10), rig.Players.Select(player => player.Active));
        }
    }

    [Fact]
    public void A_stop_handle_ends_only_its_own_playback()
    {
        using var rig = new Rig();
        var source = new KeyedAssetObjectSource<SoundPlayer>(SfxController.UiSoundPlayerAssetKey, rig.Context);
        using var pool = new ComponentPool<SoundPlayer>(source, rig.Host.Scene.Root);
        var first = pool.GetObject()!.Play(Sounds.Gift, loop: true, pitch: 1);
        // Fades out over half a second: there is still sound after 0.4 and none after 0.6.
        first.Stop(0.5f);
        rig.Host.Run(0.4);
        Assert.False(rig.Host.Audio.IsSilent);
        rig.Host.Run(0.2);
        Assert.True(rig.Host.Audio.IsSilent);

        var second = pool.GetObject()!.Play(Sounds.Gift, loop: true, pitch: 1);
        first.Dispose();
        // The pool has handed out the same player again. Without this check, the next one could
        // pass just because the old handle pointed at another player.
        Assert.Same(first.Player, second.Player);
        Assert.False(rig.Host.Audio.IsSilent);
    }

    [Fact]
    public void A_button_clicks_at_most_twice_a_second_even_as_it_closes_itself()
    {
        using var rig = new Rig();
        var button = rig.Host.Scene.Root.Add(Kit.PrimaryButton("Play").Sized(400, 150));
        // The second tap comes 0.4 seconds after the first and stays silent. The closing button is
        // heard at that same moment, so the limit belongs to each button; by the last tap 0.8
        // seconds have passed and the first button clicks again.
        rig.Host.Tap(button);
        rig.Host.Run(0.4);
        rig.Host.Tap(button);
        Assert.Equal(["button"], rig.Heard);

        var closing = rig.Host.Scene.Root.Add(Kit.PrimaryButton("Close").Sized(400, 150));
        rig.Host.Tap(closing.Does(closing.Destroy));
        rig.Host.Run(0.4);
        rig.Host.Tap(button);
        Assert.Equal(["button", "button", "button"], rig.Heard);
    }

    [Fact]
    public void A_level_sounds_from_its_restore_until_it_is_left_and_skips_repeats()
    {
        using var rig = new Rig();
        var (level, sounds) = (rig.Context.Resolve<LevelMessenger>(), rig.Context.Resolve<LevelSfxManager>());
        sounds.InitStatePart();
        // The situation has not been loaded yet, so this makes no sound; the one unlock in the
        // expected list comes from the later call.
        sounds.PlayUnlockSound();
        level.RaiseEvent<SituationLoadedEvent>();
        // Four selections over two words give two sounds.
        foreach (var word in new[] { 0, 1, 1, 0 })
            level.RaiseEvent(new WordSelectedSound(word));
        // The same hint raised twice is heard once; the second hint in the list comes from
        // PlayHintSound.
        level.RaiseEvent(new UseHintsEvent("7"));
        level.RaiseEvent(new UseHintsEvent("7"));
        sounds.PlayHintSound();
        level.RaiseEvent<UndoUsedEvent>();
        level.RaiseEvent(new FillUpKeysAtEncryptedWordEvent(false));
        level.RaiseEvent(new FillUpKeysAtEncryptedWordEvent(true));
        sounds.PlayUnlockSound();
        level.RaiseEvent<LevelWinEvent>();
        sounds.DisposeStatePart();
        // Raised after DisposeStatePart, so it must add nothing after victory.
        level.RaiseEvent<EraseUsedEvent>();

        Assert.Equal(["word_select", "word_select", "hint", "hint", "erase", "word_wrong", "word_right", "unlock", "victory"], rig.Heard);
    }

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Host and Heard are set by their initialisers before this body runs. The handler is
        /// attached last, once the controller is ready, so that Heard begins with the test's own
        /// sounds.
        /// </summary>
        public Rig()
        {
            Context = Host.Compose(builder =>
            {
                builder.Bind<ProjectMessenger>();
                builder.Bind<LevelMessenger>();
                builder.RegisterModule<SoundInstaller>();
                builder.RegisterModule<LevelSfxInstaller>();
            }).Start();
            Host.Await(Sfx.Initialize(CancellationToken.None));
            Host.Audio.Started += clip => Heard.Add(clip.Name);
        }

        public HeadlessHost Host { get; } = new();

        public Context Context { get; }

        public List<string> Heard { get; } = [];

        public SfxController Sfx => Context.Resolve<SfxController>();

        public IEnumerable<SoundPlayer> Players => Host.Scene.Root.FindAll<SoundPlayer>();

        public void Dispose() => Host.Dispose();
    }
}
