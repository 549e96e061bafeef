/*
 * Tests how the scene loader handles repeated, overlapping, unknown and failing requests. The
 * constructor registers an empty node for each mapped scene, so no real scene is built, and
 * records the name of each scene that becomes active. The tests compare that record, in order,
 * with what they asked for.
 */
namespace Falkwyn.App.Tests;

public class SceneLoaderTests : AppTest
{
    private readonly List<string> _loaded = [];

    public SceneLoaderTests()
    {
        Loader.SceneMappings.ForEach(row => Scenes.Register(row._scene!, () => new Node()));
        Scenes.ActiveChanged += scene => _loaded.Add(scene.Name);
    }

    private static AddressableSceneLoader Loader => AppRoot.Instance.SceneLoader;

    [Fact]
    public void A_scene_comes_a_second_after_the_curtain_and_is_not_loaded_again()
    {
        Request(SceneIDs.auth, SceneIDs.auth);
        Phone.Wait(0.9f);
        Assert.True(_loaded.Count == 0 && Phone.Sees("#curtain"));
        Phone.UntilGone("#curtain");

        // Neither a request for the scene already shown nor a season of the unknown type "chess"
        // may add to the record.
        Request(SceneIDs.auth);
        Run(() => Loader.LoadSeason("chess", "tallowby"));
        Phone.Wait(2);

        Assert.Equal(["auth"], _loaded);
    }

    [Fact]
    public void Overlapping_requests_end_in_the_last_scene_that_exists()
    {
        Phone.ExpectError("Error loading none, it is not stored in the scenes array");

        Request(SceneIDs.preGame, SceneIDs.quest_default, SceneIDs.none);
        Phone.Wait(2);

        // The unknown scene is refused with an error. The other two requests each end in a load,
        // but both load the later wish, so preGame never appears.
        Assert.Equal(["quest_default", "quest_default"], _loaded);
    }

    [Fact]
    public void A_failed_load_lowers_the_curtain_and_can_be_tried_again()
    {
        Phone.ExpectError("Error loading auth");
        Scenes.Register("auth", () => throw new InvalidOperationException("broken"));
        Request(SceneIDs.auth);
        Phone.Wait(2);
        Assert.False(Phone.Sees("#curtain"));

        // Registering the name again replaces the broken scene, so the same request can now
        // succeed.
        Scenes.Register("auth", () => new Node());
        Request(SceneIDs.auth);
        Phone.Wait(2);

        Assert.Equal(["auth"], _loaded);
    }

    private void Request(params SceneIDs[] scenes) => Run(() => Array.ForEach(scenes, Loader.LoadScene));
}
