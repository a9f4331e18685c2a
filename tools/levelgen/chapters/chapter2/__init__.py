"""Chapter 2: the harbour where the survivors hope to find a ship (levels 13-24 and 109-116).

Its four level scenes ship with the game: Harbor_Docks, Harbor_Warehouse, Harbor_Ship and Harbor_Crane (the race 2-6
is the coast track of the racing mode).
"""
