/*
 * Plays a timed photo sequence and then shows ScreenResult. OnInit stores the picture's local
 * position and the camera's size; OnShow puts the picture back there at full scale and starts
 * IETakePhotoAnim, which drives the flash, moves the picture and calls OnHide. OnHide turns the
 * camera off and restores its size, so SetCamOthoSize has to be called again for each showing that
 * needs another size.
 */
using System.Collections;
using System.Numerics;
using Game.Framework;
using Platform;
using Platform.Tweening;
using Platform.UI;

namespace Game.Repair;

/// <summary>The photo of the repaired toy: a pause, the flash and shutter, the picture flying to its corner.</summary>
public class ScreenTakePhoto : ScreenBase
{
    public Camera? cleanCam;
    public Image? imgFlashEffect;
    public GameObject? goBeforeTakePhoto;
    public Transform? tfSavedPicture;
    public Transform? tfSavedPos;
    public Vector3 savedPicturePos;
    public float cachedOrthosize;

    public override void OnInit()
    {
        if (cleanCam != null) cachedOrthosize = cleanCam.orthographicSize;
        base.OnInit();
        SetFlashAlpha(0f);
        if (tfSavedPicture != null) savedPicturePos = tfSavedPicture.LocalPosition;
    }

    public void SetCamOthoSize(float value)
    {
        if (cleanCam != null) cleanCam.orthographicSize = value;
    }

    public override void OnShow()
    {
        base.OnShow();
        if (cleanCam != null) cleanCam.GameObject.SetActive(true);
        if (tfSavedPicture != null)
        {
            tfSavedPicture.DOKill();
            tfSavedPicture.LocalPosition = savedPicturePos;
            tfSavedPicture.LocalScale = Vector3.One;
        }
        if (goBeforeTakePhoto != null) goBeforeTakePhoto.SetActive(true);
        StartCoroutine(IETakePhotoAnim());
    }

    /// <summary>
    /// Timeline in seconds from the start: shutter and flash at 1, flash at its peak at 1.5 and
    /// gone at 2, picture flying from 2.5 to 3.5, result screen at 4.
    /// </summary>
    private IEnumerator IETakePhotoAnim()
    {
        yield return new WaitForSeconds(1f);
        UiFeedback.Sound(AudioType.Camera_Shutter);
        // The before-photo object is switched off at full flash alpha, so the flash covers its
        // disappearance.
        FadeFlash(1f, 0.5f).OnComplete(() =>
        {
            if (goBeforeTakePhoto != null) goBeforeTakePhoto.SetActive(false);
            FadeFlash(0f, 0.5f);
        });
        yield return new WaitForSeconds(1.5f);
        if (tfSavedPicture != null)
        {
            if (tfSavedPos != null) tfSavedPicture.DOMove(tfSavedPos.Position, 1f);
            tfSavedPicture.DOScale(0f, 1f);
        }
        yield return new WaitForSeconds(1.5f);
        OnHide();
        UiFeedback.UI().Alive()?.ShowScreen<ScreenResult>();
    }

    public override void OnHide()
    {
        base.OnHide();
        if (cleanCam != null)
        {
            cleanCam.GameObject.SetActive(false);
            cleanCam.orthographicSize = cachedOrthosize;
        }
    }

    private Tweener<float> FadeFlash(float alpha, float duration)
    {
        var img = imgFlashEffect;
        // Without a flash image the screen itself is the tween's target, so the fade still
        // completes and OnComplete runs.
        return Tweens.To(img != null ? img : (object)this, () => img != null ? img.color.a : 0f, SetFlashAlpha, alpha, duration);
    }

    private void SetFlashAlpha(float a)
    {
        if (imgFlashEffect != null) imgFlashEffect.color = imgFlashEffect.color.WithAlpha(a);
    }
}
