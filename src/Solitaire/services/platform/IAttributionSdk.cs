namespace Solitaire;

/// <summary>The attribution SDK: tracks events by the token the attribution service assigned them.</summary>
public interface IAttributionSdk
{
    void TrackEvent(string token);

    /// <summary>Tells the attribution service the device's push token.</summary>
    void SetPushToken(string token);
}
