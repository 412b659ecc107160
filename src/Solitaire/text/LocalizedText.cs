using Solitaire.Engine;

namespace Solitaire;

/// <summary>Keeps its label showing one entry of the text table in the current language.</summary>
public sealed class LocalizedText : Component
{
    private GameText text = null!;
    private TextLabel label = null!;

    public GameText Text
    {
        get => text;
        set
        {
            text = value;
            if (label != null)
                label.Text = value.Value;
        }
    }

    /// <summary>Binds <paramref name="label"/> to <paramref name="text"/>, now and after every language switch.</summary>
    public static LocalizedText Bind(TextLabel label, GameText text)
    {
        var localized = label.Owner.GetComponent<LocalizedText>() ?? label.Owner.AddComponent<LocalizedText>();
        localized.label = label;
        localized.Text = text;
        return localized;
    }

    protected override void OnEnable()
    {
        GameManager.Register(Event_e.LanguageChange, OnLanguageChange);
        label.Text = text.Value;
    }

    protected override void OnDisable() => GameManager.UnRegister(Event_e.LanguageChange, OnLanguageChange);

    private void OnLanguageChange(object _) => label.Text = text.Value;
}
