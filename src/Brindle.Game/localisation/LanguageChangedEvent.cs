/*
 * Signals a language change but carries no data; `LocalizationDataStage.currLangISO` holds the
 * current code.
 */
namespace Brindle.Localisation;

public struct LanguageChangedEvent : IEvent;
