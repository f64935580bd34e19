/*
 * Supplies the street tests with five small scenes, written as YAML text and handed to the base
 * street assets as pairs of name and text. The class adds no behaviour; each scene holds only the
 * objects one street behaviour needs, and a test opens it by its name. WalkerLaneTests takes the
 * class as its xUnit fixture, opens LaneTest and then changes the lane's settings on the live
 * component, so the text here gives only the starting values.
 */
namespace Game.Tests.Street;

/// <summary>The street's assets with small scenes of the tests' own around single street behaviours.</summary>
public sealed class StreetTestScenes : StreetAssets
{
    /// <summary>
    /// The text begins with a line break and ends without one. It can therefore follow "objects:"
    /// directly, and whatever is joined after it must open with its own line break, or the next
    /// object would run into the Camera entry. The two-space indent has to match that of the
    /// objects listed after it.
    /// </summary>
    const string Camera = @"
  - name: Main Camera
    tag: MainCamera
    position: [0, 0, -10]
    components:
      - Camera: { OrthographicSize: 5 }";

    /// <summary>
    /// Colours stand in quotes because YAML would read a # after a space as the start of a comment;
    /// inside a verbatim string each such quote is doubled. References such as RoastDuck/Lights or
    /// Canvas/Forward are object paths, so renaming or moving an object means changing them too. In
    /// LaneTest the ends are 4 units apart, so at speed 30 a crossing takes about 0.13 seconds,
    /// which lets a test see many walkers in few frames.
    /// </summary>
    public StreetTestScenes() : base(
        ("LaneTest", @"scene: LaneTest
objects:" + Camera + @"
  - name: charactorCreator
    children:
      - name: Lane
        components:
          - charactorCreator: { backgroundProp: { template: Street/Frog }, leftSpawnPosX: -2, rightSpawnPosX: 2, minSpawnPosY: -1, maxSpawnPosY: 1, minTimeBetweenSpawns: 0.05, maxTimeBetweenSpawns: 0.1, minSpeed: 30, maxSpeed: 40, preferLeft: true }
"),
        ("UnlockShopTest", @"scene: UnlockShopTest
objects:
  - name: Main Camera
    tag: MainCamera
    position: [0, 0, -10]
    components:
      - Camera: { OrthographicSize: 5 }
      - Animator: { Controller: CameraParade }
      - HomeDrag: { enabled: false }
      - HomeParade: {}
  - name: Alien1
    tag: Alien
  - name: Alien2
    tag: Alien
  - name: RoastDuck
    tag: Shop
    position: [18, 0.7, 0]
    components:
      - SpriteRenderer: { Sprite: street/shop_roastduck }
      - UnlockShop: { LockColor: ""#808080"", CoinsLabel: RoastDuck/CoinsLabel, ChildOutline: RoastDuck/Lights, CameraMain: Main Camera, UnlockParticle: { template: Street/UnlockParticle }, ClipUnlock: Sound/Unlock, ClipUnlockVoice: Sound/ShopUnlockedVoice }
    children:
      - name: Lights
        components:
          - SpriteRenderer: { Sprite: street/shop_lights }
      - name: CoinsLabel
        components:
          - SpriteRenderer: { Sprite: street/lock_label }
"),
        ("EnterShopTest", @"scene: EnterShopTest
objects:" + Camera + @"
  - name: charactorCreator
    children:
      - name: LaneA
        components:
          - charactorCreator: { backgroundProp: { template: Street/Cat }, leftSpawnPosX: -30, rightSpawnPosX: 30, minSpawnPosY: 3, maxSpawnPosY: 3, minTimeBetweenSpawns: 100, maxTimeBetweenSpawns: 100, minSpeed: 1, maxSpeed: 1 }
      - name: LaneB
        components:
          - charactorCreator: { backgroundProp: { template: Street/Bee }, leftSpawnPosX: -30, rightSpawnPosX: 30, minSpawnPosY: 3, maxSpawnPosY: 3, minTimeBetweenSpawns: 100, maxTimeBetweenSpawns: 100, minSpeed: 1, maxSpeed: 1 }
  - name: Door
    position: [3, 1, 0]
    components:
      - BoxCollider2D: { Size: [1, 2], enabled: false }
  - name: Walker
    tag: Player
    position: [0, -2, 0]
    components:
      - Rigidbody2D: { BodyType: Kinematic }
      - BoxCollider2D: { Size: [1.5, 1.5] }
      - charactorEnterToShop: { clip: Sound/Button, facingLeft: true, doorCurtain: Door }
  - name: Other1
    tag: Player
    position: [-4, -2, 0]
  - name: Other2
    tag: Player
    position: [5, -2, 0]
"),
        ("CameraDragTest", @"scene: CameraDragTest
objects:" + Camera + @"
  - name: Canvas
    components: [ Canvas, CanvasScaler, GraphicRaycaster ]
    children:
      - name: Pad
        components:
          - RectTransform: { SizeDelta: [1280, 720] }
          - Image: { Color: ""#FFFFFF10"" }
          - CameraDrag: {}
"),
        ("StepperTest", @"scene: StepperTest
objects:" + Camera + @"
  - name: Stepper
    components:
      - UI_Controller: { cameraPosX: [0, 10], btnForword: Canvas/Forward, btnBack: Canvas/Back }
  - name: Canvas
    components: [ Canvas, CanvasScaler, GraphicRaycaster ]
    children:
      - name: Forward
        position: [400, 0]
        components:
          - RectTransform: { SizeDelta: [120, 120] }
          - Image: {}
          - Button: {}
      - name: Back
        position: [-400, 0]
        components:
          - RectTransform: { SizeDelta: [120, 120] }
          - Image: { enabled: false }
          - Button: { enabled: false }
"))
    { }
}
