using Solitaire.Engine;

namespace Solitaire;

/// <summary>Plays the short sound effects by name, on a player that follows the sound setting.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    /// <summary>The sound player on the manager's own object.</summary>
    public AudioSource audioSource = null!;

    /// <summary>The sound setting as read when the manager woke.</summary>
    public bool IsOpenSound;

    protected override void Awake()
    {
        audioSource = GetComponent<AudioSource>() ?? Owner.AddComponent<AudioSource>();
        IsOpenSound = LocalStore.GetSound();
        OpenSound(IsOpenSound);
        base.Awake();
    }

    /// <summary>Plays "Sounds/" + <paramref name="name"/> once over whatever plays, or as the looping clip; a missing clip plays nothing.</summary>
    public void PlaySound(string name, bool loop)
    {
        var clip = ResourcesCache.Load<SoundClip>("Sounds/" + name);
        if (clip == null)
            return;
        if (loop)
            audioSource.PlayLoop(clip);
        else
            audioSource.PlayOneShot(clip);
    }

    public void StopSound() => audioSource.Stop();

    /// <summary>Sets the player to full volume or to silence and stores the setting; silenced effects still start.</summary>
    public void OpenSound(bool IsOpen)
    {
        audioSource.Volume = IsOpen ? 1f : 0f;
        LocalStore.SetSound(IsOpen);
    }
}
