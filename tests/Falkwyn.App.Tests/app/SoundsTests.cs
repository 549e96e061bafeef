/*
 * Finds, by reflection, the static clip and pool properties in the app's assembly and checks that
 * PrepareKept has filled them before anyone reads them.
 */
using System.Reflection;
using FKW.MiniGames.TapIt;

namespace Falkwyn.App.Tests;

public class SoundsTests
{
    private const BindingFlags StaticMembers = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public async Task Every_sound_that_a_class_keeps_is_synthesised_ahead_and_then_only_read()
    {
        await Sounds.PrepareKept();

        var kept = typeof(Sounds).Assembly.GetTypes()
            .SelectMany(type => type.GetProperties(StaticMembers))
            .Where(property => property.PropertyType == typeof(AudioClip) || property.PropertyType == typeof(AudioPool[]))
            .ToList();
        // Assert.All passes on an empty list, so one known owner has to be in it.
        Assert.Contains(kept, property => property.DeclaringType == typeof(TapItTemplates));
        // The field is read before the getter runs, so a getter that fills it on demand is caught
        // with null.
        Assert.All(kept, property => Assert.Same(Backing(property), property.GetValue(null)));
    }

    /// <summary>
    /// Gives null for a property without an automatic field, so one that builds its sound on
    /// reading fails the comparison.
    /// </summary>
    private static object? Backing(PropertyInfo property) =>
        property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", StaticMembers)?.GetValue(null);
}
