namespace Sonvale.Screens.Consent;

/// <summary>The languages of the consent screen. Each name is also that of its table's file.</summary>
public enum SupportedLanguages
{
    en,
    pt_BR,
    zh,
    nl,
    fi,
    fr,
    de,
    id,
    it,
    ja,
    ko,
    pt_PT,
    es,
    ru,
    tr,
    vi,
    ar,
    hi,
    th,
}
