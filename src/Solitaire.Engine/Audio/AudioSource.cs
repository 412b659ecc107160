namespace Solitaire.Engine;

/// <summary>A sound player on an object: one-shot clips that overlap, and at most one looping clip, all at its volume.</summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;

    /// <summary>0..1; a looping clip follows changes at once, one-shots take the volume they started with.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (Clip != null)
                Runtime.Platform.Sound.SetLoop(this, Clip, volume);
        }
    }

    /// <summary>The looping clip, or null when nothing loops.</summary>
    public SoundClip? Clip { get; private set; }

    public void PlayOneShot(SoundClip clip) => Runtime.Platform.Sound.PlayOneShot(clip, volume);

    public void PlayLoop(SoundClip clip)
    {
        Clip = clip;
        Runtime.Platform.Sound.SetLoop(this, clip, volume);
    }

    public void Stop()
    {
        if (Clip == null)
            return;
        Clip = null;
        Runtime.Platform.Sound.SetLoop(this, null, volume);
    }

    protected internal override void OnDestroy() => Stop();
}
