using System.Numerics;
using Popshot.Content.Art.Ui;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Platform;
using Popshot.Engine.Ui;
using Popshot.Game.Ui;

namespace Popshot.Game.Editor;

/// <summary>
/// The editor's proof panel: "Proving..." with a progress bar and Cancel while a proof runs, then the
/// verdict, a line per player model, where the level sits on the forty's curve, and "Out of date" once
/// the level has changed since. A proof that comes through is kept beside a saved level.
/// </summary>
internal sealed class ProofPanel
{
    private const int Lines = 7;
    private const float BarWidth = 380;
    private const float BarLeft = -290;
    private const float BarY = 100;
    private static readonly Color32 Good = new(170, 255, 170);
    private static readonly Color32 Bad = new(255, 150, 150);

    private readonly List<Label> _lines = [];
    private readonly UiImage _bar;
    private readonly Button _cancel;

    public ProofPanel(World world, UiLook look, Action cancel, Action close)
    {
        Root = UiImages.Shade("ProofPanel", new Vector2(958, 190), new Vector2(620, 250), new Color32(16, 12, 40, 230), UiLayers.Screen + 2);
        for (int i = 0; i < Lines; i++)
            _lines.Add(UiTexts.Text($"ProofPanel/line{i}", new Vector2(0, -100 + (i * 28)), new Vector2(590, 26), "", look.Text, i == 0 ? 22 : 17, Color32.White, UiLayers.Screen + 3, Root, TextAlign.Left));
        UiImages.Shade("ProofPanel/barBack", new Vector2(BarLeft + (BarWidth / 2), BarY), new Vector2(BarWidth, 16), new Color32(255, 255, 255, 50), UiLayers.Screen + 3, Root);
        _bar = UiImages.Shade("ProofPanel/bar", new Vector2(BarLeft, BarY), new Vector2(0, 16), new Color32(120, 230, 120), UiLayers.Screen + 4, Root).Require<UiImage>();
        _cancel = UiButtons.Wide(look, "ProofCancel", new Vector2(150, BarY), new Vector2(96, 40), ButtonTone.Danger, "Cancel", cancel, UiLayers.Screen + 4, Root);
        UiButtons.Wide(look, "ProofClose", new Vector2(256, BarY), new Vector2(96, 40), ButtonTone.Secondary, "Close", close, UiLayers.Screen + 4, Root);
        world.Add(Root);
        Root.Hide();
    }

    public GameObject Root { get; }

    public bool IsShown => Root.IsShown;

    public void Show() => Root.Show();

    public void Hide() => Root.Hide();

    public bool Covers(Vector2 screen) => Root.IsShown && Root.Require<UiImage>().Contains(screen);

    /// <summary>
    /// Takes in a proof that has ended and shows where things stand; returns why a proof failed, if
    /// one did. A proof of the design as it is goes beside the level's file when it has one.
    /// </summary>
    public string? Refresh(EditorBench bench, EditedLevel level, PlayerLevelStore store, Log log)
    {
        if (!Root.IsShown)
            return null;
        string? failure = null;
        if (bench.Proof is { IsOver: true } ended)
        {
            bench.Proof = null;
            if (ended.Result is { } result)
            {
                bench.LastProof = result;
                Keep(result, level, store, log);
            }
            else if (!ended.Cancelled)
            {
                failure = $"The proof failed: {ended.Failure}";
            }
        }

        var lines = new List<string>();
        var job = bench.Proof;
        float done = 0;
        if (job is not null)
        {
            lines.Add("Proving...");
            lines.Add("The built-in player, then a newcomer, a regular and a good player");
            done = (float)Math.Clamp(job.Progress, 0, 1);
        }
        else if (bench.LastProof is { } proof)
        {
            lines.Add(proof.Verdict);
            lines.AddRange(proof.ModelLines());
            if (proof.LikeLevel is not null)
                lines.Add($"On the curve of the forty: {proof.Likeness}");
            if (!proof.Proves(level.Design))
                lines.Add("Out of date: the level has changed since");
        }

        _bar.Size = new Vector2(BarWidth * done, 16);
        _bar.Owner.LocalPosition = new Vector3(BarLeft + (_bar.Size.X / 2), BarY, 0);
        _cancel.Owner.SetShown(job is not null);
        for (int i = 0; i < _lines.Count; i++)
            _lines[i].Text = i < lines.Count ? lines[i] : string.Empty;
        _lines[0].Color = bench.LastProof is { Winnable: false } && job is null ? Bad : Good;
        return failure;
    }

    private static void Keep(LevelProof proof, EditedLevel level, PlayerLevelStore store, Log log)
    {
        if (level.Stem is not { } stem || !proof.Proves(level.Design))
            return;
        try
        {
            store.SaveProof(stem, proof);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"editor: the proof of {stem} could not be kept: {e.Message}");
        }
    }
}
