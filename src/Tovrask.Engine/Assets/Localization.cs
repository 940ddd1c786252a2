namespace Tovrask.Engine.Assets;

/// <summary>The texts that players read, by term.</summary>
public static class Localization
{
    public const string DefaultLanguage = "English";

    private static readonly PerRun<string> Chosen = new(() => DefaultLanguage);
    private static readonly PerRun<Action?> Listeners = new(() => null);

    public static event Action LanguageChanged
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    public static string Language
    {
        get => Chosen.Value;
        set
        {
            if (Chosen.Value == value)
                return;

            Chosen.Value = value;
            Listeners.Value?.Invoke();
        }
    }

    /// <summary>The text in the current language, or else in the default one. An unknown term stands for itself, with a warning.</summary>
    public static string Get(string term)
    {
        if ((Find(Language, term) ?? Find(DefaultLanguage, term)) is { } text)
            return text;

        Log.Warn($"There is no text for the term '{term}'.");
        return term;
    }

    private static string? Find(string language, string term) => App.Current.Assets.Texts.GetValueOrDefault(language)?.GetValueOrDefault(term);
}
