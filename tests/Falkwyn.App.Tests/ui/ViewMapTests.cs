/*
 * Uses reflection to find every concrete descriptor type and checks that the app's or the game's
 * view map has a row for its id.
 */
using System.Reflection;
using FKW;

namespace Falkwyn.App.Tests;

public sealed class ViewMapTests
{
    [Fact]
    public void Every_descriptor_has_a_template_and_no_map_lists_one_twice()
    {
        string[][] maps = [.. new[] { ViewMaps.App, ViewMaps.Game }.Select(map => map._Prefabs.Select(row => row._prefabID).ToArray())];
        // The id is the type's public static `Id` string, or the type's name if it has none.
        var ids = typeof(UI_BaseArgs).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(UI_BaseArgs)) && !type.IsAbstract)
            .Select(type => type.GetField("Id", BindingFlags.Public | BindingFlags.Static)?.GetValue(null) as string ?? type.Name);

        Assert.Empty(ids.Except(maps.SelectMany(map => map)));
        // Each map is checked by itself, so one id may stand in both.
        Assert.All(maps, map => Assert.Distinct(map));
    }
}
