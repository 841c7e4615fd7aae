/*
 * Holds the prompt's translations, which UpdateUI searches by exact English language name; a
 * language not listed keeps the English labels.
 */
namespace Merido.MeridoCore;

/// <summary>The prompt's texts in the languages that the game's typeface can write.</summary>
public static class MeridoPopupForceUpdateLanguage
{
    /// <summary>
    /// Must stay above the list: static fields initialize in textual order, and the list would
    /// otherwise take a null entry.
    /// </summary>
    public static readonly LocalizeInfo English = new("English", "LATER", "UPDATE", "NEW VERSION!");

    public static readonly IReadOnlyList<LocalizeInfo> localizeInfos =
    [
        English,
        new("French", "PLUS TARD", "METTRE À JOUR", "NOUVELLE VERSION !"),
        new("German", "SPÄTER", "AKTUALISIEREN", "NEUE VERSION!"),
        new("Italian", "PIÙ TARDI", "AGGIORNA", "NUOVA VERSIONE!"),
        new("Portuguese", "MAIS TARDE", "ATUALIZAR", "NOVA VERSÃO!"),
        new("Russian", "ПОЗЖЕ", "ОБНОВИТЬ", "НОВАЯ ВЕРСИЯ!"),
        new("Spanish", "MÁS TARDE", "ACTUALIZAR", "¡NUEVA VERSIÓN!"),
    ];
}
