/*
 * Takes team photos from the review page with a simulated camera and follows them into the team's
 * record and the phone's gallery. The constructor grants the camera permission, so no system
 * question comes between the taps. Each test opens the page through the base class, then works the
 * camera by its buttons and reads the result from the server's data.
 */
using Falkwyn.Cloud;

namespace Falkwyn.App.Tests;

public sealed class TeamPhotoTests : ReviewTest
{
    public TeamPhotoTests() => Hardware.Permissions.Set(Permission.Camera, PermissionAnswer.Granted);

    [Fact]
    public void The_accepted_picture_is_stored_even_after_the_back_key_and_every_take_is_kept_in_the_gallery()
    {
        OpenReview();
        Phone.Tap("#edit-photo");
        Phone.Wait(0.4f);
        Phone.Shot("photo-waiting");
        Phone.Tap("Start the camera");
        Phone.Wait(0.5f);
        Phone.Shot("photo-running");
        Phone.Tap("Take photo");
        Phone.Wait(0.2f);
        Phone.Shot("photo-taken");
        Phone.Tap("Retake");
        Phone.Tap("#switch-camera");
        Phone.Wait(0.5f);
        Phone.Tap("Take photo");

        // The back key leaves the camera as its × does, and the review page keeps the selected game for the next try.
        Phone.Key("Escape");
        Phone.UntilGone("Use this photo");
        Assert.NotNull(AppRoot.Session.SelectedGame);
        Phone.Tap("#edit-photo");
        Phone.Tap("Start the camera");
        Phone.Wait(0.5f);
        Phone.Tap("Take photo");
        Phone.Key("Escape");
        Phone.UntilGone("Use this photo");
        Phone.Tap("#edit-photo");
        Phone.Tap("Start the camera");
        Phone.Wait(0.5f);
        Phone.Tap("Take photo");
        Phone.Tap("Use this photo");

        // Four pictures were taken but one was accepted, so the counter stands at 1.
        Phone.Until(() => Team["active/photo_inc"].Number == 1);
        Assert.Equal($"team_meta/{Team.GameId}/{TeamId}.jpg", Team["active/photo"].Text);
        // The page itself must change too: a bitmap of 512 by 512 replaces whatever it showed
        // before the upload.
        Phone.Until(() => Scenes.Find<UI_TeamImage>()!.Node.Require<Image>().Sprite is { IsVector: false, Size: { X: 512, Y: 512 } });
        // Taken on 1 June 2030 at ten, local time: year, month, day and hour lead the name.
        Assert.Equal(4, Gallery.Count(file => Path.GetFileName(file).StartsWith("falkwyn_teamPhoto2030-6-1-10-", StringComparison.Ordinal)));
        Phone.Wait(0.4f);
        Phone.Shot("photo-stored");
    }

    [Fact]
    public void A_failed_upload_writes_nothing_and_can_be_tried_again()
    {
        OpenReview();
        Phone.Tap("#edit-photo");
        Phone.Tap("Start the camera");
        Phone.Wait(0.5f);
        Phone.Tap("Take photo");
        // The network goes only after the picture is taken, so the failure falls on the upload.
        Phone.Network(NetworkQuality.Off);
        Phone.Tap("Use this photo");
        Phone.Until("Image Error");
        Assert.False(Team["active/photo"].Exists);

        Phone.Network(NetworkQuality.On);
        // The app notices the returned connection with a delay, and a retry before that could fail
        // again.
        Phone.Until(() => Backend.Database.ConState, 30);
        Phone.Tap("Re-Uppload");
        Phone.Until(() => Team["active/photo_inc"].Number == 1);
    }

    [Fact]
    public void Only_the_leader_is_offered_the_camera_and_he_can_leave_it_without_a_picture()
    {
        Team.MakeLeader("bob");
        OpenReview();
        Assert.False(Phone.Sees("#edit-photo"));
        Phone.Shot("review-member");

        Team.MakeLeader(Phone.Name);
        // The page is not opened anew, so the button has to appear through the change of leader on
        // the server alone.
        Phone.Tap("#edit-photo");
        Phone.Tap("Start the camera");
        Phone.Tap("#close");
        Phone.Until("Open map");
        Assert.False(Team["active/photo"].Exists);
    }
}
