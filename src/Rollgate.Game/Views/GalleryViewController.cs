using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Skeletal;
using Rollgate.Skins;

namespace Rollgate.Views;

/// <summary>
/// The ball gallery: it brings the collection up to date and rebuilds its shelves each time it opens, and on
/// close, when the player picked another ball, asks whether to restart the level with it.
/// </summary>
public sealed class GalleryViewController : UIViewController
{
    public const string StartAnimation = "start";
    public const string IdleAnimation = "idle";

    public SkeletonGraphic? skeletonGraphic;
    public required GalleryShelfsManager shelfsManager;
    public required BallsGalleryData ballsGalleryData;
    public required PopupViewData galleryPopupData;
    public required VoidEvent requestRestartLevel;
    public required EventAsset<RequestOpenViewData> requestOpenViewData;

    public override void AfterSetData()
    {
        base.AfterSetData();
        shelfsManager.LoadBalls();
    }

    public override void OpenView()
    {
        base.OpenView();
        if (skeletonGraphic is not { HasSkeleton: true } header) return;
        header.AnimationState.SetAnimation(0, StartAnimation, false);
        // Once the ribbon has landed it floats gently until the gallery closes.
        if (header.Skeleton.Data.FindAnimation(IdleAnimation) is not null)
            header.AnimationState.AddAnimation(0, IdleAnimation, true, 0);
    }

    public override void CloseView()
    {
        if (ballsGalleryData.LoadSavedSelectedBall() == ballsGalleryData.selectedBall)
        {
            base.CloseView();
            return;
        }
        galleryPopupData.onYes = OnPopupYES;
        galleryPopupData.onNo = OnPopupNO;
        requestOpenViewData.Raise(new RequestOpenViewData(ViewType.Popup, galleryPopupData));
    }

    public void OnPopupYES()
    {
        ballsGalleryData.SaveSelectedBall(ballsGalleryData.selectedBall);
        base.CloseView();
        requestRestartLevel.Raise();
    }

    public void OnPopupNO()
    {
        ballsGalleryData.LoadSelectedBall();
        base.CloseView();
    }
}
