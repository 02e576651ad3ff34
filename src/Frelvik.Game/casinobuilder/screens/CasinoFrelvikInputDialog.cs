using Frelvik.Game.Players.Data;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Screens;

/// <summary>
/// Asks the player once for a value the story's dialogs quote later (a name): a header, an
/// instruction, one input with a hint while it is empty, and a finish button that stays grey and
/// inert until something is typed. Finishing keeps the text under <see cref="inputTextKeyToSave"/>
/// unless a value is stored there already, then closes. What is typed is at most
/// <see cref="MAX_LENGTH"/> characters and never holds a tag or placeholder bracket, so a quoted
/// name cannot break the dialog text it is put into.
/// </summary>
public sealed class CasinoFrelvikInputDialog : Component
{
    public const string TEMPLATE = "CasinoFrelvikInputDialog";

    /// <summary>The most characters the input takes.</summary>
    public const int MAX_LENGTH = 20;

    private static readonly char[] Refused = ['<', '>', '[', ']'];

    private bool finishEnabled;
    private bool finished;
    private UiButton? boundFinish;
    private UiTextInput? boundInput;

    public UiTextInput? textinputName { get; set; }

    /// <summary>The text that shows what was typed (plain text).</summary>
    public TextLabel? inputTextMesh { get; set; }

    /// <summary>The hint shown while nothing is typed.</summary>
    public SceneObject? nameInstructions { get; set; }

    public UiButton? finishButton { get; set; }

    public TextLabel? instructions { get; set; }

    public TextLabel? header { get; set; }

    public Screen? screen { get; private set; }

    /// <summary>The material of the first sprite under the finish button, greyed while the button is off.</summary>
    public Material? darkeningMaterial { get; private set; }

    /// <summary>The text typed so far, refreshed every frame.</summary>
    public string InputDialog { get; private set; } = string.Empty;

    public string inputTextKeyToSave { get; private set; } = string.Empty;

    /// <summary>Whether the finish button takes clicks now.</summary>
    public bool FinishEnabled => finishEnabled;

    public void setup(string instructionText, string headerText, string inputTextKeyToSave)
    {
        header?.Text = headerText ?? string.Empty;
        instructions?.Text = instructionText ?? string.Empty;
        this.inputTextKeyToSave = inputTextKeyToSave ?? string.Empty;
    }

    /// <summary>Greys the finish button ("_GrayScale" 1) and stops its clicks, or brings both back.</summary>
    public void setFinishButtonState(bool enabled)
    {
        // Taken at the first call: when the dialog is created its button's sprite may not be attached yet.
        darkeningMaterial ??= finishButton?.Object.GetInChildren<SpriteView>()?.Material;
        darkeningMaterial?.SetFloat(Shaders.GrayScaleAmount, enabled ? 0f : 1f);
        finishEnabled = enabled;
    }

    /// <summary>Keeps the typed text under the key unless one is stored there, then closes; acts once.</summary>
    public void onFinish()
    {
        if (!finishEnabled || finished)
        {
            return;
        }

        finished = true;
        var casino = CasinoData.instance;
        if (inputTextKeyToSave.Length > 0 && !casino.isPlayerInputFieldSet(inputTextKeyToSave))
        {
            casino.setPlayerInputField(inputTextKeyToSave, InputDialog);
        }
        else if (inputTextKeyToSave.Length == 0)
        {
            Engine.Log.Error("CasinoFrelvikInputDialog: no key to keep the answer under; nothing is stored");
        }

        if (screen is { IsAlive: true })
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }

    protected override void OnCreated()
    {
        screen = Object.Get<Screen>();
        boundFinish = finishButton;
        boundFinish?.Clicked += OnFinishClicked;
        boundInput = textinputName;
        if (boundInput != null)
        {
            boundInput.MaxLength = MAX_LENGTH;
            boundInput.Changed += OnTyped;
        }

        if (inputTextMesh != null)
        {
            inputTextMesh.RichText = false;
        }

    }

    protected override void OnStart() => setFinishButtonState(false);

    protected override void OnUpdate()
    {
        InputDialog = inputTextMesh?.Text ?? textinputName?.Text ?? string.Empty;
        if (textinputName is { IsSelected: true } input)
        {
            if (input.UnselectedBackground?.Get<SpriteView>() is { } unselected)
            {
                unselected.Tint = Color.White;
            }

            nameInstructions?.SetActive(false);
        }
        else if (InputDialog.Length == 0)
        {
            nameInstructions?.SetActive(true);
        }

        setFinishButtonState(InputDialog.Length > 0);
    }

    protected override void OnDestroyed()
    {
        boundFinish?.Clicked -= OnFinishClicked;
        boundInput?.Changed -= OnTyped;
    }

    private void OnFinishClicked(UiButton button) => onFinish();

    // Takes out what would open a tag or a placeholder in the dialog that quotes the answer.
    private void OnTyped(UiTextInput input, string text)
    {
        if (text.IndexOfAny(Refused) >= 0)
        {
            input.SetText(string.Concat(text.Where(c => Array.IndexOf(Refused, c) < 0)), notify: false);
        }
    }
}
