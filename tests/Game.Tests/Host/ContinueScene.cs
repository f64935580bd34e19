/*
 * Builds the YAML of an arcade test scene, with three flags that say which games the continue
 * offer acts for. The flags reach only the WatchVideoContinue component: the fake screens and
 * managers of all the games are present in each scene, so one template serves every combination.
 * Object names and nesting are a contract, since both the component's references below and the
 * lookups in ContinueOfferTest spell out the same paths.
 */
namespace Game.Tests.Host;

/// <summary>
/// An arcade scene as the three games carry the continue offer: the screen controllers on "Canvas", the managers
/// with their instances, and the prompt (a card with the watch and refuse buttons and the ornament), the countdown
/// text and the load-failure panel, all faded out and below the middle as the scenes author them.
/// </summary>
public static class ContinueScene
{
    /// <summary>
    /// With two dollar signs only doubled braces insert a value, so the single braces of the YAML
    /// stay as text. Card must remain the first child of ContinueUI, because the tests fetch it by
    /// index. Colours ending in 00 are fully transparent, which is where the fades start from, and
    /// the card's -300 is where its rise begins. In _continuebtn the order is watch, refuse,
    /// ornament; keep it when adding an entry.
    /// </summary>
    public static (string Name, string Yaml) Make(string name, bool dodge = false, bool shot = false, bool fruit = false) => (name, $$"""
        scene: {{name}}
        objects:
          - name: Canvas
            components: [ Canvas, CanvasScaler, GraphicRaycaster, FakeDodgeGameUI, FakeHarvestingFruitUI ]
            children:
              - name: ContinueUI
                active: false
                components:
                  - Image: { Color: "#00000080" }
                children:
                  - name: Card
                    position: [0, -300]
                    components:
                      - RectTransform: { SizeDelta: [600, 400] }
                      - Image: { Color: "#FFFFFF00" }
                    children:
                      - name: WatchBtn
                        position: [-150, -100]
                        components:
                          - RectTransform: { SizeDelta: [220, 90] }
                          - Image: { Color: "#4CAF5000" }
                          - Button: {}
                      - name: RefuseBtn
                        position: [150, -100]
                        components:
                          - RectTransform: { SizeDelta: [220, 90] }
                          - Image: { Color: "#F4433600" }
                          - Button: {}
                      - name: Ornament
                        active: false
                        position: [-150, 0]
                        components:
                          - RectTransform: { SizeDelta: [60, 60] }
                          - Image: { Color: "#FFEB3B" }
                          - Button: {}
              - name: CountDown
                active: false
                components:
                  - RectTransform: { SizeDelta: [300, 200] }
                  - Text: { Value: "", FontSize: 160, Alignment: MiddleCenter }
              - name: LoadFailUI
                active: false
                components:
                  - Image: { Color: "#00000080" }
                children:
                  - name: LoadFailBtn
                    components:
                      - RectTransform: { SizeDelta: [240, 90] }
                      - Image: {}
                      - Button: {}
          - name: Managers
            components: [ FakeDodgeManager, FakeNormalProgress, FakeShotGameManager, FakeHarvestingFruitManager ]
          - name: VideoContinue
            components:
              - WatchVideoContinue:
                  DodgeGame: {{dodge}}
                  ShotGame: {{shot}}
                  HarvestingFruit: {{fruit}}
                  _continueUI: Canvas/ContinueUI
                  _continuebtn: [ Canvas/ContinueUI/Card/WatchBtn, Canvas/ContinueUI/Card/RefuseBtn, Canvas/ContinueUI/Card/Ornament ]
                  _time: Canvas/CountDown
                  _showloadfailUI: Canvas/LoadFailUI
                  _showloadfailbtn: Canvas/LoadFailUI/LoadFailBtn

        """);
}
