"""Chapter 1's in-level tutorial volumes: moving and shooting in 1-1, the grenade in 1-3, changing weapon in 1-4
(after the menu's weapon step), the medkit in 1-6 (the cannon step of 1-6 comes from the cannon itself)."""
from teach import trigger


def street():
    return [
        trigger("Street_Move", 1, "MOVE", (0, 1, -30), (10, 3, 8)),
        trigger("Street_Shoot", 1, "SHOOT", (0, 1, -19), (16, 3, 3)),
        trigger("Street_Grenade", 3, "SHOULEI", (1.5, 1, -25), (12, 3, 3)),
    ]


def mall():
    return [
        trigger("Mall_Weapon", 4, "WEAPON", (0, 1, -24), (14, 3, 3)),
        trigger("Mall_Medkit", 6, "MEDIC", (0, 2.5, 2), (12, 3, 3)),
    ]


TEACH = {"Town_Street": street, "Town_Mall": mall}
