namespace Vellicot;

/// <summary>The game's audio service, and keeper of the player's two sound switches. It does nothing until it is initialised.</summary>
public sealed partial class SoundManager : Singleton<SoundManager>
{
    /// <summary>The resource folder of the effects' clips.</summary>
    public const string Folder = "Audio";

    internal const string MusicKey = "MusicOn";
    internal const string EffectKey = "EffectOn";

    private bool initialized;

    public bool musicOn { get; private set; }

    public bool effectOn { get; private set; }

    private Preferences Preferences => World.Platform.Preferences;

    /// <summary>Sets up the sources, once.</summary>
    public void Initialize()
    {
        if (initialized)
            return;
        SetUpMusic();
        SetUpEffects();
        SetUpHits();
        initialized = true;
    }

    /// <param name="onlyoption">Only sets the switch, and leaves the music stopped.</param>
    public void TurnMusicOn(bool onlyoption)
    {
        if (!initialized)
            return;
        musicOn = Store(MusicKey, true);
        if (!onlyoption)
            music.Play();
    }

    public void TurnMusicOff()
    {
        if (!initialized)
            return;
        musicOn = Store(MusicKey, false);
        music.Stop();
        fadingMusic.Stop();
    }

    public void TurnEffectOn()
    {
        if (initialized)
            effectOn = Store(EffectKey, true);
    }

    /// <summary>Also stops the effects that are playing. Hits are short, and left to finish.</summary>
    public void TurnEffectOff()
    {
        if (!initialized)
            return;
        effectOn = Store(EffectKey, false);
        foreach (var source in effects2.Values)
            source.Stop();
    }

    protected override void OnCreate()
    {
        musicOn = Preferences.GetInt(MusicKey, 1) != 0;
        effectOn = Preferences.GetInt(EffectKey, 1) != 0;
    }

    private bool Store(string key, bool on)
    {
        Preferences.SetInt(key, on ? 1 : 0);
        return on;
    }
}
