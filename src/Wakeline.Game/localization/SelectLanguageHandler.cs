namespace Wakeline.Game.Localization;

/// <summary>
/// The drop-down way to choose a language: its entries are the languages as the table's header
/// names them (filled when it wakes, unless its builder gave some), and picking one chooses that
/// language by name.
/// </summary>
public sealed class SelectLanguageHandler : Component
{
    public Dropdown? dropDownListMultiLanguage;

    Action<int>? _onChange;

    protected override void Awake()
    {
        if (dropDownListMultiLanguage is not { } list)
            return;
        if (list.options.Count == 0 && TextReader.Instance is { } reader)
            foreach (var language in reader.allLanguages)
                list.options.Add(new DropdownOption(language.headerName));
        list.SetValueWithoutNotify(LanguageHandler.currentLanguageIndex);
        _onChange ??= _ => SelectLanguage();
        list.onValueChanged.AddListener(_onChange);
    }

    protected override void OnDestroy()
    {
        if (dropDownListMultiLanguage is { } list && _onChange is not null)
            list.onValueChanged.RemoveListener(_onChange);
    }

    /// <summary>Chooses the language the drop-down's caption names.</summary>
    public void SelectLanguage()
    {
        if (dropDownListMultiLanguage?.captionText is { } caption)
            LanguageHandler.Instance?.SetLanguageIndex(caption.text);
    }
}
