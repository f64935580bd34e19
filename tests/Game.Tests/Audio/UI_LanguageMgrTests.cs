/*
 * Runs the language panel on a scene and a picture file written for the test, and checks which
 * picture is shown, its size, which toggle is on and how often the scene was loaded. A tap on a
 * toggle calls SetChinese or SetEnglish on the panel; a change of language reloads the scene, and
 * the new panel takes its pictures from that language's folder. The language is static state that
 * outlives a game, so it is reset before and after each test.
 */
using System.Numerics;
using Game.Core.Lang;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Audio;

/// <summary>The language panel in a scene of its own: a picture per language and the two toggles in one group.</summary>
public class UI_LanguageMgrTests : IDisposable
{
    // The Chinese toggle sits at screen (540, 560) from the top left, the English one at (740, 560).
    const string Scene = """
        scene: Language
        objects:
          - name: Lang
            components:
              - LanguageMgr: { CurrentLanguage: Chinese }
          - name: Canvas
            components:
              - Canvas
              - UI_LanguageMgr: { _imgs: [Canvas/title, Canvas/nothing], _togCN: Canvas/CN, _togENG: Canvas/ENG }
            children:
              - name: Toggles
                components: [ ToggleGroup ]
              - name: title
                position: [0, 200]
                components:
                  - RectTransform: { SizeDelta: [10, 10] }
                  - Image
              - name: nothing
                position: [0, 50]
                components:
                  - RectTransform: { SizeDelta: [10, 10] }
                  - Image
              - name: CN
                position: [-100, -200]
                components:
                  - RectTransform: { SizeDelta: [100, 100] }
                  - Image
                  - Toggle: { IsOn: false, Group: Canvas/Toggles, OnValueChanged: [ { target: Canvas, method: SetChinese } ] }
              - name: ENG
                position: [100, -200]
                components:
                  - RectTransform: { SizeDelta: [100, 100] }
                  - Image
                  - Toggle: { IsOn: false, Group: Canvas/Toggles, OnValueChanged: [ { target: Canvas, method: SetEnglish } ] }
        """;

    /// <summary>
    /// The titles differ in width, so the size alone tells which one is shown: 2 by 1 becomes 200
    /// by 100 and 3 by 1 becomes 300 by 100, in place of the 10 by 10 set in the scene. The image
    /// called nothing has no entry in either language.
    /// </summary>
    const string Pictures = """
        LanguageLocalization/Sprites/CNSprite/UI/title:
          size: [2, 1]
          shapes: [ { rect: [-1, -0.5, 2, 1], fill: "#D32F2F" } ]
        LanguageLocalization/Sprites/ENGSprite/UI/title:
          size: [3, 1]
          shapes: [ { rect: [-1.5, -0.5, 3, 1], fill: "#1976D2" } ]
        """;

    readonly TempAssets _assets = new(("Language", Scene));
    readonly HeadlessGame _game;
    int _loads;

    /// <summary>
    /// The order matters: the language is reset and the pictures are written before the game is
    /// built and opens the scene. The load counter is attached after that, so the opening load is
    /// not counted and each test starts from zero.
    /// </summary>
    public UI_LanguageMgrTests()
    {
        LanguageMgr.ResetForNewRun();
        LanguageLocalization.LaunchLanguage = null;
        File.WriteAllText(Path.Combine(_assets.Root, "Sprites", "language.yaml"), Pictures);
        Log.Clear();
        _game = new HeadlessGame(assets: _assets.Root);
        SceneManager.SceneLoaded += CountLoad;
        _game.Frames(1);
    }

    public void Dispose()
    {
        // SceneLoaded is static, so a handler left on it would keep this object alive and go on
        // counting the loads of later tests.
        SceneManager.SceneLoaded -= CountLoad;
        _game.Dispose();
        _assets.Dispose();
        LanguageMgr.ResetForNewRun();
    }

    void CountLoad(string scene) => _loads++;

    /// <summary>
    /// Looked up on each use, because a reload destroys the old image and makes another.
    /// </summary>
    Image Title => _game.Find("Canvas/title").GetComponent<Image>();
    Toggle Tog(string name) => _game.Find("Canvas/" + name).GetComponent<Toggle>();

    [Fact]
    public void TheSceneStartsInItsLanguageWithThatLanguagesPictures()
    {
        Assert.True(LanguageLocalization.IsChinese);
        Assert.Equal("LanguageLocalization/Sprites/CNSprite/UI/title", Title.Sprite.Name);
        Assert.Equal(new Vector2(200, 100), Title.GetComponent<RectTransform>().SizeDelta);
        Assert.True(Tog("CN").IsOn);
        Assert.False(Tog("ENG").IsOn);
        Assert.Equal(0, _loads);
    }

    [Fact]
    public void SwitchingToEnglishReloadsTheSceneAndThePicturesComeFromTheEnglishFolder()
    {
        // Holds the image of the first load, to show later that the scene was really rebuilt and
        // not just given a new picture.
        var before = Title;
        _game.TapScreen(740, 560);
        _game.Frames(2);
        Assert.Equal(1, _loads);
        Assert.Equal("Language", _game.ActiveScene);
        Assert.False(LanguageLocalization.IsChinese);
        Assert.True(before.IsDestroyed);
        Assert.Equal("LanguageLocalization/Sprites/ENGSprite/UI/title", Title.Sprite.Name);
        Assert.Equal(new Vector2(300, 100), Title.GetComponent<RectTransform>().SizeDelta);
        Assert.True(Tog("ENG").IsOn);
        Assert.False(Tog("CN").IsOn);

        _game.TapScreen(540, 560);
        _game.Frames(2);
        Assert.Equal(2, _loads);
        Assert.True(LanguageLocalization.IsChinese);
        Assert.Equal("LanguageLocalization/Sprites/CNSprite/UI/title", Title.Sprite.Name);
    }

    [Fact]
    public void ChoosingTheLanguageAlreadyShownReloadsNothing()
    {
        var panel = _game.Find("Canvas").GetComponent<UI_LanguageMgr>();
        // The tap goes through the toggle and the call below goes straight to the panel; neither
        // may load the scene.
        _game.TapScreen(540, 560);
        panel.SetChinese();
        _game.Frames(2);
        Assert.Equal(0, _loads);
        Assert.False(panel.IsDestroyed);
        Assert.True(Tog("CN").IsOn);

        // Makes English current without going through the panel, so SetEnglish meets a language
        // that is already set.
        LanguageLocalization.SetLanguage("English", false);
        panel.SetEnglish();
        _game.Frames(2);
        Assert.Equal(0, _loads);
    }

    [Fact]
    public void APictureMissingForTheLanguageShowsNothing()
    {
        var nothing = _game.Find("Canvas/nothing").GetComponent<Image>();
        Assert.Null(nothing.Sprite);
        // Switched off as well as left without a sprite, while the title, whose picture exists,
        // stays on.
        Assert.False(nothing.Enabled);
        Assert.True(Log.Contains("no picture nothing"));
        Assert.True(Title.Enabled);
    }
}
