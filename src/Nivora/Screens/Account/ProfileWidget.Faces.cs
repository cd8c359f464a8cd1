/*
 * Switches the account corner between signed out, signing in and signed in, and fills in the name,
 * rating, level and picture. The setters share ShowFace, which records the face and stops a
 * blinking name, so one can follow another in any order. The picture loads on its own: avatarLoad
 * stands for the load under way, lets signing out cancel it, and keeps SetSignedIn from starting a
 * second.
 */
using Nivora.Levels.Assets;

namespace Nivora.Screens.Account;

public sealed partial class ProfileWidget
{
    const float BlinkDuration = 0.4f;

    Face face;
    /// <summary>
    /// The base that the next gain is counted from. Signing out clears it, so that the next account
    /// is not measured against this one.
    /// </summary>
    Profile? lastProfile;
    CancellationTokenSource? avatarLoad;

    enum Face
    {
        SignedOut,
        SigningIn,
        SignedIn,
    }

    public void SetSignedOut()
    {
        ShowFace(Face.SignedOut, "PROFILE_WIDGET_NOT_SIGNED_IN".Get());
        avatarLoad?.Cancel();
        (avatarLoad, lastProfile, spinner.IsSpinning) = (null, null, false);
        avatarImage.KillTweens();
        (avatarImage.Sprite, avatarImage.Alpha, background.Alpha) = (null, 0, 1);
    }

    /// <summary>Returns at once; the avatar arrives later.</summary>
    public void SetSignedIn(Profile profile)
    {
        ShowFace(Face.SignedIn, profile.User.Uid);
        UpdateRatingAndLevel(profile, showChange: false);
        if (avatarLoad == null && avatarImage.Sprite is not Texture { IsDisposed: false })
            LoadAvatar(profile.User).Forget();
        // LoadAvatar has run up to its first wait by now, so avatarLoad already tells whether a
        // load is pending.
        spinner.IsSpinning = avatarLoad != null;
    }

    /// <param name="showChange">Adds what was gained since the profile shown last.</param>
    public void UpdateRatingAndLevel(Profile profile, bool showChange)
    {
        // Without an earlier profile the new one is its own base and no gain appears. From 12.25
        // to 12.5 the rating gains (+0.25).
        var before = showChange ? lastProfile ?? profile : profile;
        rating.Text = StandingFormat.Rating(profile.Rating, before.Rating);
        level.Text = StandingFormat.Level(profile.Exp, before.Exp);
        lastProfile = profile;
    }

    void ShowAccount()
    {
        if (Account is { IsAuthenticated: true, LastProfile: { } profile })
            SetSignedIn(profile);
        else if (face == Face.SigningIn)
            ShowSigningIn();
        else
            SetSignedOut();
    }

    void ShowSigningIn()
    {
        ShowFace(Face.SigningIn, "PROFILE_WIDGET_SIGNING_IN".Get());
        // ShowFace has just begun a fade to full, which would work against the blink.
        name.KillTweens();
        name.Alpha = 1;
        name.TweenAlpha(0, BlinkDuration).WithEase(Ease.InOutSine).Yoyo();
        spinner.IsSpinning = true;
    }

    void ShowFace(Face shown, string text)
    {
        (face, name.Text) = (shown, text);
        name.KillTweens();
        name.TweenAlpha(1, Theme.Quick);
        ShowTexts();
    }

    // Beyond the main menu the empty avatar says enough, and leaves the top bar its room.
    void ShowTexts() => (texts.Active, info.Active) = (isLarge || face != Face.SignedOut, face == Face.SignedIn);

    async Task LoadAvatar(OnlineUser user)
    {
        var url = user.Avatar?.LargeUrl;
        Log.Info($"Avatar URL: {Address.ForLog(url)}");
        using var load = avatarLoad = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        var sprite = await Context.AssetMemory.LoadAsset<Sprite>(
            url, AssetTag.PlayerAvatar, load.Token, useFileCacheOnly: Context.IsOffline());
        // After signing out and in again the fields may belong to a newer load, so a cancelled one
        // leaves them alone.
        if (load.IsCancellationRequested)
            return;

        (avatarLoad, avatarImage.Sprite, spinner.IsSpinning) = (null, sprite, face == Face.SigningIn);
        if (sprite != null)
            _ = avatarImage.TweenAlpha(1, Theme.Slow).OnComplete(() => background.Alpha = 0);
        else if (url != null && Context.IsOnline())
            Toast.Enqueue(Toast.Status.Failure, "TOAST_COULD_NOT_DOWNLOAD_AVATAR".Get());
    }
}
