using Platform;
using Platform.Services;

namespace Game.Services;

/// <summary>Asks the second ad network's consent module for the status and shows its form when required.</summary>
public class GDPRManager : Behaviour
{
    /// <summary>How often the form may come up per start of the scene; a player who closes it is not trapped.</summary>
    public int maxFormShows = 1;

    [NonSerialized] public object? _consentForm;
    [NonSerialized] private int formShows;

    private MobileAdsSdk Sdk => World.Service<MobileAdsSdk>();

    public int FormShows => formShows;

    public override void Start()
    {
        formShows = 0;
        Sdk.UpdateConsentInformation(false, OnConsentInfoUpdated);
    }

    private void OnConsentInfoUpdated(AdError? error)
    {
        if (this == null) return;
        if (error != null)
        {
            World.Log.Error(error.ToString());
            return;
        }
        if (Sdk.ConsentFormAvailable) LoadForm();
    }

    private void LoadForm() => Sdk.LoadConsentForm(OnFormLoaded);

    private void OnFormLoaded(object? form, AdError? error)
    {
        if (this == null) return;
        if (error != null || form == null)
        {
            World.Log.Error(error?.ToString() ?? "No consent form.");
            return;
        }
        _consentForm = form;
        if (!Sdk.ConsentRequired || formShows >= maxFormShows) return;
        formShows++;
        Sdk.ShowConsentForm(form, OnFormDismissed);
    }

    private void OnFormDismissed(AdError? error)
    {
        if (this == null) return;
        if (error != null)
        {
            World.Log.Error(error.ToString());
            return;
        }
        // A fresh form is kept ready; it comes up again only while shows are left.
        LoadForm();
    }
}
