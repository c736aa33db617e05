using System.Numerics;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tweens;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Tools;

namespace BurgerBuddies.Game.Kitchen;

/// <summary>A food a child can pick up in the free kitchen: on a shelf (taking it leaves a fresh one there), on the
/// table, on the board (where the knife cuts it), or in the pan. Let go, it lands where the kitchen says
/// (<see cref="FreeKitchen.Drop"/>); let go out of reach, it goes back where it came from.</summary>
public sealed class KitchenItem : Behaviour, IDragHandler, IPointerPressHandler, ICuttable
{
    public KitchenFood? food;
    /// <summary>Sits on a shelf: taking it leaves a fresh one in its place (the shelves never run out).</summary>
    public bool onShelf;

    private Vector3 _dragFrom;
    private bool _fromShelf;
    private int _cutsLeft = -1;

    public KitchenFood Food => this.Assigned(food);

    public bool Carried { get; private set; }

    /// <summary>Slices still to come off it (the whole food before the first cut).</summary>
    public int CutsLeft => _cutsLeft < 0 ? Food.slices : _cutsLeft;

    protected override void Awake() => Dress();

    /// <summary>Takes the picture and size of its food; the collider the knife and the guide use is the picture's.</summary>
    public void Dress()
    {
        var f = Food;
        var image = gameObject.GetComponent<Image>() ?? gameObject.AddComponent<Image>();
        image.Sprite = f.look;
        image.Size = f.size;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 1;
        var box = gameObject.GetComponent<BoxCollider>() ?? gameObject.AddComponent<BoxCollider>();
        box.Size = f.size;
        box.Offset = Vector2.Zero;
    }

    /// <summary>A food that becomes another (a patty cooked, an egg fried) keeps its place.</summary>
    public void Become(KitchenFood other)
    {
        food = other;
        gameObject.Name = other.Name;
        _cutsLeft = -1;
        gameObject.Find(FaceName)?.SetActive(false);
        Dress();
    }

    public void OnBeginDrag(PointerData pointer)
    {
        Carried = true;
        _dragFrom = gameObject.Position;
        _fromShelf = onShelf;
        _overBurger = 0;
        Squeezed = false;
        gameObject.LocalScale = Vector3.One;
        FreeKitchen.Of(gameObject).Lift(this);
    }

    /// <summary>Every touch is heard, a tap as much as a pick-up.</summary>
    public void OnPointerDown(PointerData pointer) => SoundManager.Required.Play(SoundEffect.itemclick);

    public void OnPointerUp(PointerData pointer) { }

    public void OnDrag(PointerData pointer)
    {
        var p = World.Camera.ScreenToWorld(World.Input.PointerPosition);
        gameObject.Position = new Vector3(p, 0);
        if (Food.sauce) Squeeze(p);
    }

    /// <summary>How long a sauce bottle has been held over the burger this carry.</summary>
    private float _overBurger;

    /// <summary>This carry's squeeze is done: one squiggle a carry.</summary>
    public bool Squeezed { get; set; }

    /// <summary>A bottle held over the burger turns nozzle down and, after a moment, squeezes its squiggle on.</summary>
    private void Squeeze(Vector2 at)
    {
        var kitchen = FreeKitchen.Of(gameObject);
        var over = FreeKitchen.Over(kitchen.Stack.gameObject, at);
        gameObject.LocalEulerAngles = new Vector3(0, 0, over ? 180 : 0);
        _overBurger = over ? _overBurger + World.Clock.DeltaTime : 0;
        if (_overBurger >= SqueezeAfter && !Squeezed) kitchen.SqueezeOn(this);
    }

    /// <summary>Seconds over the burger before the bottle squeezes.</summary>
    public const float SqueezeAfter = 0.35f;

    public void OnEndDrag(PointerData pointer)
    {
        Carried = false;
        var kitchen = FreeKitchen.Of(gameObject);
        if (Reach.OutOf(gameObject, World.Camera.ScreenToWorld(World.Input.PointerPosition)))
        {
            GoBack(kitchen);
            return;
        }
        kitchen.Drop(this);
    }

    /// <summary>Back where the drag began: a food taken from a shelf flies home into the fresh one left there.</summary>
    public void GoBack(FreeKitchen kitchen)
    {
        if (Food.sauce)
        {
            gameObject.LocalEulerAngles = Vector3.Zero;
            kitchen.SauceHome(this);
            return;
        }
        if (_fromShelf)
        {
            FlyHomeAndGo(_dragFrom);
            return;
        }
        gameObject.Position = _dragFrom;
        kitchen.Drop(this);
    }

    /// <summary>Glides to <paramref name="home"/> (world units) and is put away there.</summary>
    public void FlyHomeAndGo(Vector3 home)
    {
        GoingHome = true;
        onShelf = false;
        gameObject.Require<BoxCollider>().Enabled = false;
        gameObject.Require<Image>().HitTarget = false;
        World.Tweens.MoveTo(gameObject, home.X, home.Y, 0.3f, EaseType.easeOutQuad);
        World.Tweens.Timer(gameObject, 0.32f, () => Destroy(gameObject));
    }

    /// <summary>Flying to its shelf to be put away: no longer one of the foods lying about.</summary>
    public bool GoingHome { get; private set; }

    /// <summary>Where the drag began (world units): a refused drop or a stray let-go goes back there.</summary>
    public Vector3 DragFrom => _dragFrom;

    public bool CameFromShelf => _fromShelf;

    /// <summary>One stroke of the knife: a slice comes off its right end; the last slice leaves nothing whole.</summary>
    public void Cut()
    {
        var f = Food;
        if (f.cutsInto is not { } slice || f.slices <= 0 || gameObject.Tag != ICuttable.Tag || Carried) return;
        if (_cutsLeft < 0) _cutsLeft = f.slices;
        _cutsLeft--;
        FreeKitchen.Of(gameObject).LaySlice(this, slice, f.slices - _cutsLeft - 1);
        if (_cutsLeft <= 0)
        {
            gameObject.Tag = "Untagged";
            Destroy(gameObject);
            return;
        }
        gameObject.Require<Image>().FillAmount = (float)_cutsLeft / f.slices;
        // The knife's next stroke must come down on it again: the box is what is left.
        var box = gameObject.Require<BoxCollider>();
        var left = f.size.X * _cutsLeft / f.slices;
        box.Size = new Vector2(left, f.size.Y);
        box.Offset = new Vector2((left - f.size.X) / 2, 0);
        ShowFace(f, left);
    }

    /// <summary>The cut face at the edge of what is left: its picture is as tall as the whole food's.</summary>
    private void ShowFace(KitchenFood f, float left)
    {
        if (f.face is not { } look) return;
        var face = gameObject.Find(FaceName) ?? NewFace();
        var height = f.size.Y;
        var width = look.NativeSize.X * height / look.NativeSize.Y;
        var image = face.Require<Image>();
        image.Sprite = look;
        image.Size = new Vector2(width, height);
        face.LocalPosition = new Vector3(left - f.size.X / 2, 0, 0);
    }

    private const string FaceName = "face";

    private SceneObject NewFace()
    {
        var face = new SceneObject(FaceName);
        face.SetParent(gameObject, keepWorldPlace: false);
        face.AddComponent(new Image { HitTarget = false });
        return face;
    }
}
