/*
 * Fills a card's town, season and start from the VO_GameCard that UI_GameCard hands down; data of
 * another type leaves the labels as they were.
 */
namespace FKW.Common.UI;

/// <summary>A card's town, season and start.</summary>
public sealed class UI_GameCardText(LocalisedText _locationTxt, LocalisedText _seasonTxt, Label _dateText) : UI_Base
{
    public override void SetData(object? _data)
    {
        base.SetData(_data);
        if (_data is VO_GameCard card)
        {
            _locationTxt.SetLanguageDictionary(card._gameMetaData?.city_dname);
            _seasonTxt.SetLanguageDictionary(card._gameMetaData?.season?.seas_dname);
            _dateText.Text = $"{DateText.ShortDate(card.StartDate)} - {card.StartDate:t}";
        }
    }
}
