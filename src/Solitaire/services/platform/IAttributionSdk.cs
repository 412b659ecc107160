namespace Solitaire;

/// <summary>The attribution SDK: tracks events by the token the attribution service assigned them.</summary>
public interface IAttributionSdk
{
    void TrackEvent(string token);
}
