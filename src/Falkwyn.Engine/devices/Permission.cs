/*
 * Holds the Android permission strings that IPermissions takes as plain text; FolderGallery checks
 * Storage with IsGranted before it writes a picture.
 */
namespace Falkwyn.Engine;

/// <summary>The platform's names of the runtime permissions.</summary>
public static class Permission
{
    public const string Camera = "android.permission.CAMERA";
    public const string Microphone = "android.permission.RECORD_AUDIO";
    public const string Storage = "android.permission.WRITE_EXTERNAL_STORAGE";
    public const string FineLocation = "android.permission.ACCESS_FINE_LOCATION";
    public const string CoarseLocation = "android.permission.ACCESS_COARSE_LOCATION";
}
