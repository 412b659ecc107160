using Solitaire.Engine;

namespace Solitaire.Desktop.Services;

/// <summary>The installation's push token: made once, kept in the store, and never written to a log.</summary>
public static class InstallationId
{
    public const string LS_InstallationId = "LS_InstallationId";

    public static string Get(IKeyValueStore store)
    {
        var id = store.GetString(LS_InstallationId);
        // A damaged value is replaced: the token only has to stay the same from run to run.
        if (Guid.TryParseExact(id, "N", out _))
            return id;
        id = Guid.NewGuid().ToString("N");
        store.SetString(LS_InstallationId, id);
        return id;
    }
}
