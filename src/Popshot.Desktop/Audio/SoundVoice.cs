using Popshot.Engine.Audio;
using Raylib_cs;

namespace Popshot.Desktop.Audio;

/// <summary>A short clip played once from its start, on an alias of its own so nothing else can cut it off.</summary>
internal sealed class SoundVoice : Voice
{
    private readonly Sound _alias;

    public SoundVoice(PlaybackCursor cursor, AudioClip clip, SoundBank bank, float volume)
        : base(cursor, clip, volume)
    {
        _alias = Raylib.LoadSoundAlias(bank.Source);
        Raylib.SetSoundVolume(_alias, volume);
        Raylib.PlaySound(_alias);
    }

    protected override void ApplyVolume(float volume) => Raylib.SetSoundVolume(_alias, volume);

    public override void Release()
    {
        Raylib.StopSound(_alias);
        Raylib.UnloadSoundAlias(_alias);
    }
}
