using Vendrask.Engine;

namespace BF;

/// <summary>The player's privacy consent: the platform's record where it keeps one, and otherwise a preference.</summary>
public static class PrivacyConsentManager
{
    public const string PRIVACY_CONSENT_KEY = "PrivacyConsentAgreed";

    private static bool? _hasConsented;

    /// <summary>Looks only once; later calls give the same answer until the consent is set or cleared.</summary>
    public static bool HasConsented() => _hasConsented ??= AskPlatform() ?? Preferences.GetInt(PRIVACY_CONSENT_KEY) == 1;

    /// <summary>Leaves the platform's record as it is.</summary>
    public static void SetConsented()
    {
        _hasConsented = true;
        Preferences.SetInt(PRIVACY_CONSENT_KEY, 1);
    }

    public static void ClearConsent()
    {
        _hasConsented = false;
        Preferences.Delete(PRIVACY_CONSENT_KEY);
        try
        {
            Device.Consent?.IsGiven = false;
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private static bool? AskPlatform()
    {
        try
        {
            var isGiven = Device.Consent?.IsGiven;
            if (isGiven == true)
                Preferences.SetInt(PRIVACY_CONSENT_KEY, 1);
            return isGiven;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return null;
        }
    }
}
