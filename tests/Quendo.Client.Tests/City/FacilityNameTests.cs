/*
 * Pins how FacilityDetailsView.BreakName puts the last word on a second line at a space or
 * zero-width space, moving to an earlier gap, or leaving the name whole, where a lone letter would
 * be stranded.
 */
using Quendo.QRV.Components.Game.UI;

namespace Quendo.Client.Tests.City;

public sealed class FacilityNameTests
{
    [Theory]
    [InlineData("Finance Office", "Finance\nOffice")]
    [InlineData("Builders’ Yard House", "Builders’ Yard\nHouse")]
    [InlineData("聯賽\u200B辦公室", "聯賽\n辦公室")]
    [InlineData("Villa", "Villa")]
    [InlineData("Equipo B", "Equipo B")]
    [InlineData("קבוצה ב׳", "קבוצה ב׳")]
    [InlineData("Équipe réserve B", "Équipe\nréserve B")]
    [InlineData("球場", "球場")]
    public void A_plate_breaks_a_name_before_its_last_word_also_where_a_language_without_spaces_marks_it_but_never_strands_a_letter(
        string name,
        string plate
    ) => Assert.Equal(plate, FacilityDetailsView.BreakName(name));
}
