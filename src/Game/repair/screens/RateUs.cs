/*
 * Runs a star rating from press to close. A press stores a zero-based star index in rateCount and
 * starts I_Choose, which paints the stars one by one and then hands over to I_Rate. That coroutine
 * asks for a review if the index is high enough, waits briefly and hides the popup.
 */
using System.Collections;
using Game.Framework;
using Game.Services;
using Platform;
using Platform.UI;

namespace Game.Repair;

/// <summary>The star rating; only the top star asks for the store's in-app review.</summary>
public class RateUs : PopupBase
{
    public Button[] btnArray = Array.Empty<Button>();
    public Image[] imgArray = Array.Empty<Image>();
    public Sprite? goldStar;
    public Sprite? silverStar;
    public ReviewClient? reviewClient;
    public int rateCount;

    public GameObject? _contentPanel;
    public Button? btnRate;
    public string androidId = "";
    public string iosId = "";

    public override void Start()
    {
        for (var i = 0; i < btnArray.Length; i++)
        {
            // A copy per pass: the lambda would otherwise capture the shared loop variable and see
            // its final value.
            var star = i;
            if (btnArray[i] == null) continue;
            btnArray[i].onClick.AddListener(() =>
            {
                rateCount = star;
                StartCoroutine(I_Choose());
            });
        }
    }

    public override void OnShow()
    {
        base.OnShow();
        rateCount = 0;
        foreach (var img in imgArray) if (img != null) img.sprite = silverStar;
    }

    public void ShowRate() => GameObject.SetActive(true);

    public void OnChooseStar(int star)
    {
        rateCount = star;
        StartCoroutine(I_Choose());
    }

    public void RateForUs(int rateCount)
    {
        this.rateCount = rateCount;
        StartCoroutine(I_Rate(rateCount));
    }

    public IEnumerator I_Choose()
    {
        for (var i = 0; i < imgArray.Length; i++)
        {
            // Index 2 turns images 0, 1 and 2 gold and the rest silver, hence the inclusive
            // comparison.
            if (imgArray[i] != null) imgArray[i].sprite = i <= rateCount ? goldStar : silverStar;
            yield return new WaitForSeconds(0.1f);
        }
        StartCoroutine(I_Rate(rateCount));
    }

    public IEnumerator I_Rate(int rateCount)
    {
        yield return null;
        // Indexes start at 0, so 3 (the fourth star) just closes the popup, while 4 (the fifth)
        // requests the review.
        if (rateCount > 3)
        {
            var client = reviewClient != null ? reviewClient : World.FindObjectOfType<ReviewClient>();
            if (client != null) client.StartRequestReview();
        }
        yield return new WaitForSeconds(0.15f);
        OnHide();
    }
}
