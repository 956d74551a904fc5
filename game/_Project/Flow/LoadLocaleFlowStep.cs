/*
 * Runs one locale load to its end inside Execute: the boolean answer of the localization service
 * decides whether the step is marked completed or failed, so the step waits for no callback or
 * routine afterwards.
 */
using Mireth.Tolvane;
using Mireth.Tolvane.Localization;
using Pitvane.Engine;

namespace Mireth.Project.Flow;

/// <summary>Loads a locale's data and makes it current.</summary>
public sealed class LoadLocaleFlowStep : FlowStep
{
    private readonly string _languageCode;

    public LoadLocaleFlowStep(string languageCode) => _languageCode = languageCode;

    public override void Execute(object[] data)
    {
        IsRunning = true;
        if (LocalizationService.LoadLanguageData(_languageCode, makeCurrent: true))
        {
            MarkAsCompleted();
            return;
        }
        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[LoadLocaleFlowStep] Loading the '{0}' locale data has failed.", _languageCode));
        MarkAsFailed();
    }
}
