/*
 * Checks that a POI subscription notifies its owner, here a Counter, when it is set up and when
 * its own POI is updated.
 */
using FKW.Ridirad.DAT;

namespace Falkwyn.App.Tests;

public sealed class DataSubscriptionTests : GameTest
{
    public DataSubscriptionTests() => WithoutScreens = true;

    [Fact]
    public void A_poi_subscription_tells_its_owner_at_once_and_of_each_update_of_its_own_poi()
    {
        Play(new TestGame().Poi("well").Poi("gate").At(100, 100));
        var owner = new Counter();
        var subscription = Show(() => Group("subscription").With(new SUB_PoiData())).Require<SUB_PoiData>();
        var (well, gate) = Run(() => (Game.Pois.GetPoiByID("well")!, Game.Pois.GetPoiByID("gate")!));

        Run(() => subscription.Initialise(well, owner));
        Run(gate.InvokeUpdateEvent);
        Run(well.InvokeUpdateEvent);

        // One notice comes from Initialise and one from the well's update. A third would mean that
        // the gate's update got through.
        Assert.Equal(2, owner.Notices);
    }

    private sealed class Counter : iDatSubscriber
    {
        public int Notices { get; private set; }

        public void OnDataSub() => Notices++;
    }
}
