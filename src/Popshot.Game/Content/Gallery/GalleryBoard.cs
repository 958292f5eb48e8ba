/*
 * Pages through pictures and plays sounds, keeping labels and chips in step with both. Attach must
 * come before ShowPage or Play, which use the objects it stores, and AddSoundChip must have run
 * for a sound before Play highlights it. TurnPage picks a page and ShowPage rebuilds its cells;
 * Play starts or stops a clip and passes the result to Highlight, while OnFrame notices music that
 * has ended.
 */
using System.Globalization;
using System.Numerics;
using Popshot.Engine.Audio;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;

namespace Popshot.Game.Content.Gallery;

/// <summary>
/// The gallery's state: which page of pictures is shown and which sound plays. Pages are rebuilt when
/// they change, so the scene holds only one page of cells at a time.
/// </summary>
internal sealed class GalleryBoard(IReadOnlyList<Picture> pictures, IReadOnlyList<AudioClip> sounds, GlyphFont? font) : Behaviour
{
    /// <summary>Clips this long are music: they play on a source, and a second press stops them.</summary>
    private const float MusicFromSeconds = 5f;

    private readonly List<GameObject> _cells = [];
    /// <summary>
    /// Runs parallel to the sounds, as does the label list: Highlight uses one index for all three,
    /// so chips must be added in sound order.
    /// </summary>
    private readonly List<UiImage> _soundChips = [];
    private readonly List<Label> _soundLabels = [];
    private GameObject? _page;
    private Label? _pageLabel;
    private Label? _nowPlaying;
    private AudioSource? _music;
    /// <summary>
    /// Index of the highlighted sound, or -1 for none.
    /// </summary>
    private int _playing = -1;

    public int Page { get; private set; }

    public int PageCount => GalleryLayout.PageCount(pictures.Count);

    /// <summary>The sound that Space plays next.</summary>
    public int NextSound { get; private set; }

    public void Attach(GameObject page, Label pageLabel, Label nowPlaying, AudioSource music)
    {
        _page = page;
        _pageLabel = pageLabel;
        _nowPlaying = nowPlaying;
        _music = music;
    }

    public void AddSoundChip(UiImage chip, Label label)
    {
        _soundChips.Add(chip);
        _soundLabels.Add(label);
    }

    public void TurnPage(int step)
    {
        // Adding PageCount keeps a step back from going negative: on page 0 of 4, a step of -1
        // gives (0 - 1 + 4) % 4 = 3.
        int page = (Page + step + PageCount) % PageCount;
        // The empty-cells test lets a first call draw page 0 although the page number has not
        // changed.
        if (page != Page || _cells.Count == 0)
            ShowPage(page);
    }

    public void ShowPage(int page)
    {
        Page = page;
        foreach (var cell in _cells)
            cell.Destroy();
        _cells.Clear();
        int first = page * GalleryLayout.PerPage;
        for (int i = first; i < Math.Min(pictures.Count, first + GalleryLayout.PerPage); i++)
        {
            var cell = GalleryScene.Cell(pictures[i], GalleryLayout.CellCentre(i - first), font);
            _page!.AddChild(cell);
            _cells.Add(cell);
        }

        _pageLabel!.Text = pictures.Count == 0
            ? "no pictures registered"
            : string.Create(CultureInfo.InvariantCulture, $"Page {page + 1} of {PageCount}");
    }

    public void PlayNext()
    {
        if (sounds.Count == 0)
            return;
        Play(NextSound);
    }

    public void Play(int index)
    {
        var clip = sounds[index];
        // Moves on even when this press only stops the music; after the last of 3 sounds, (2 + 1)
        // % 3 returns to 0.
        NextSound = (index + 1) % sounds.Count;
        if (clip.LengthSeconds >= MusicFromSeconds)
        {
            // Asks the source, not _playing, because a short clip can take the highlight while
            // music plays on.
            if (_music!.IsPlaying && _music.Clip == clip)
            {
                _music.Stop();
                Highlight(-1, "");
                return;
            }

            _music.Clip = clip;
            _music.Loop = true;
            _music.Play();
        }
        else
        {
            World.Audio.PlayAt(clip, Vector3.Zero);
        }

        Highlight(index, clip.Name);
    }

    protected override void OnFrame()
    {
        // A short clip has no source to query here, so its highlight stays until a later Play
        // changes it.
        if (_playing >= 0 && sounds[_playing].LengthSeconds >= MusicFromSeconds && !_music!.IsPlaying)
            Highlight(-1, "");
    }

    private void Highlight(int index, string name)
    {
        // The old chip is restored before _playing is overwritten, and replaying the same index
        // still ends highlighted.
        if (_playing >= 0)
        {
            _soundChips[_playing].Tint = GalleryLook.Button;
            _soundLabels[_playing].Color = GalleryLook.ButtonText;
        }

        _playing = index;
        if (index >= 0)
        {
            _soundChips[index].Tint = GalleryLook.Playing;
            _soundLabels[index].Color = GalleryLook.PlayingText;
        }

        _nowPlaying!.Text = index < 0 ? "" : "Playing: " + name;
    }
}
