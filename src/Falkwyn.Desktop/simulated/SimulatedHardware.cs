/*
 * Builds the simulated devices around one folder and offers them twice: to the app through
 * IHardware, and to the panel and scripts through ISimulator, whose members mostly pass straight
 * on to the same objects. Step is to be called once a frame, and moves the devices on in a fixed
 * order. Permissions and sensor use are shared, so that the camera and microphone obey the same
 * answers. Dispose releases the real devices and saves both preference stores.
 */
using Falkwyn.Cloud;
using Falkwyn.Driver;

namespace Falkwyn.Desktop;

/// <summary>All the devices of a simulated phone. The app reads them as hardware; the panel and scripts set them as a simulator.</summary>
public sealed class SimulatedHardware : IHardware, ISimulator, IDisposable
{
    private readonly SimulatedSystem _system;

    public SimulatedHardware(string folder, IRealDevices? real)
    {
        // Memory comes first because Walker reads its last position from it while being
        // constructed, and Permissions keeps its answers there. Permissions must in turn exist
        // before the gallery, microphone and cameras that take it.
        Memory = new Preferences(Path.Combine(folder, "phone.json"));
        _system = new SimulatedSystem(real);
        App = new AppLife(typeof(SimulatedHardware).Assembly.GetName().Version!.ToString(3), folder);
        Preferences = new Preferences(Path.Combine(folder, "preferences.json"));
        Walker = new Walker(Memory);
        Permissions = new SimulatedPermissions(Memory);
        Gallery = new FolderGallery(Path.Combine(folder, "gallery"), Permissions);
        Microphone = new SimulatedMicrophone(Permissions, Sensors, real);
        Cameras = new SimulatedCameras(Permissions, Sensors, real);
    }

    public AppLife App { get; }

    public Preferences Preferences { get; }

    /// <summary>What the phone itself remembers, apart from what the app does.</summary>
    public Preferences Memory { get; }

    public SensorUse Sensors { get; } = new();

    public Walker Walker { get; }

    public SimulatedMotion Motion { get; } = new();

    public SimulatedMicrophone Microphone { get; }

    public SimulatedCameras Cameras { get; }

    public SimulatedPermissions Permissions { get; }

    public SimulatedAr Ar { get; } = new();

    /// <summary>The client whose traffic the simulated network carries, once there is one.</summary>
    public CloudClient? Cloud
    {
        get;
        set
        {
            // A new client takes on the quality chosen earlier, and the Network setter passes
            // later changes to the present client, so the two agree whichever is set first.
            field = value;
            value?.Network.Quality = Network;
        }
    }

    public NetworkQuality Network
    {
        get;
        set
        {
            field = value;
            World.Current.Run(() => Cloud?.Network.Quality = value);
        }
    }

    public IGallery Gallery { get; }

    public IBrowser Browser => _system;

    public IClipboard Clipboard => _system;

    /// <summary>
    /// The simulated system answers until another review service is set.
    /// </summary>
    public IStoreReview StoreReview { get => field ?? _system; set; }

    public IReadOnlyList<string> OpenedLinks => _system.OpenedLinks;

    ILocation IHardware.Location => Walker;

    IMotion IHardware.Motion => Motion;

    IMicrophone IHardware.Microphone => Microphone;

    ICameras IHardware.Cameras => Cameras;

    IPermissions IHardware.Permissions => Permissions;

    IArDevice IHardware.Ar => Ar;

    /// <summary>
    /// True from the moment a destination is set until the walker arrives or gives it up. Walking
    /// by keys clears the destination, so it does not count.
    /// </summary>
    bool ISimulator.IsWalking => Walker.Destination is not null;

    float ISimulator.Heading { get => Walker.Heading; set => Walker.Heading = value; }

    Vector2 ISimulator.Tilt { get => Motion.Tilt; set => Motion.Tilt = value; }

    bool ISimulator.IsShaking { get => Motion.IsShaking; set => Motion.IsShaking = value; }

    float ISimulator.Loudness { get => Microphone.Loudness; set => Microphone.Loudness = value; }

    string ISimulator.Clipboard { get => _system.Text; set => _system.Text = value; }

    bool ISimulator.IsInBackground
    {
        get => App.IsInBackground;
        set => World.Current.Run(() => Guard.Run(App, app => app.SetBackground(value)));
    }

    void ISimulator.GoTo(double latitude, double longitude, bool atOnce)
    {
        var place = new GeoPoint(latitude, longitude);
        // Checked before anything changes, so a bad place leaves the walker and its destination as
        // they were.
        if (!place.IsValid)
        {
            throw new DriverException($"{latitude} {longitude} is no place on Earth");
        }

        if (atOnce)
        {
            Walker.Place(place);
        }
        else
        {
            // Only sets the goal; Walker.Step covers the way at its pace, frame by frame.
            Walker.Destination = place;
        }
    }

    void ISimulator.ShowToCamera(string? file)
    {
        if (file is null)
        {
            Cameras.View = CameraView.Scene;
        }
        else
        {
            Cameras.ShowPicture(file);
        }
    }

    /// <summary>Takes one frame's readings and reports them to the app.</summary>
    public void Step()
    {
        // Walker goes before Permissions, so a permission that a listener to its position requests
        // is queued in time for this same frame.
        Guard.Run(Walker, static walker => walker.Step(Time.FrameDelta));
        Guard.Run(Permissions, static permissions => permissions.Step());
        Guard.Run(Cameras, static cameras => cameras.Step());
        Microphone.Step(Time.FrameDelta);
        Motion.Step();
    }

    public void Dispose()
    {
        Microphone.End();
        Cameras.Dispose();
        Cloud?.Dispose();
        // Walker sets its position in Memory without calling Save itself, so leaving out these
        // last steps could lose where it stood.
        Preferences.Save();
        Memory.Save();
    }
}
