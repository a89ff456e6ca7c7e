<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.8" name="cookie_cafe" tilewidth="120" tileheight="120" tilecount="81" columns="0">
 <grid orientation="orthogonal" width="1" height="1"/>
 <tile id="0">
  <image width="120" height="120" source="tiles/light_tile.png"/>
 </tile>
 <tile id="1">
  <image width="120" height="120" source="tiles/dark_tile.png"/>
 </tile>
 <tile id="2">
  <image width="120" height="120" source="tiles/none_tile.png"/>
 </tile>
 <tile id="3">
  <image width="120" height="120" source="tiles/pass_through_tile.png"/>
 </tile>
 <tile id="4">
  <image width="120" height="120" source="tiles/waffle_1.png"/>
 </tile>
 <tile id="5">
  <image width="120" height="120" source="tiles/waffle_2.png"/>
 </tile>
 <tile id="6">
  <image width="120" height="120" source="tiles/waffle_3.png"/>
 </tile>
 <tile id="7">
  <image width="120" height="120" source="tiles/cage_1.png"/>
 </tile>
 <tile id="8">
  <image width="120" height="120" source="tiles/random_item.png"/>
 </tile>
 <tile id="9">
  <image width="120" height="120" source="tiles/rainbow.png"/>
 </tile>
 <tile id="10">
  <image width="120" height="120" source="tiles/blue.png"/>
 </tile>
 <tile id="11">
  <image width="120" height="120" source="tiles/blue_column_breaker.png"/>
 </tile>
 <tile id="12">
  <image width="120" height="120" source="tiles/blue_row_breaker.png"/>
 </tile>
 <tile id="13">
  <image width="120" height="120" source="tiles/blue_bomb_breaker.png"/>
 </tile>
 <tile id="14">
  <image width="120" height="120" source="tiles/green.png"/>
 </tile>
 <tile id="15">
  <image width="120" height="120" source="tiles/green_column_breaker.png"/>
 </tile>
 <tile id="16">
  <image width="120" height="120" source="tiles/green_row_breaker.png"/>
 </tile>
 <tile id="17">
  <image width="120" height="120" source="tiles/green_bomb_breaker.png"/>
 </tile>
 <tile id="18">
  <image width="120" height="120" source="tiles/orange.png"/>
 </tile>
 <tile id="19">
  <image width="120" height="120" source="tiles/orange_column_breaker.png"/>
 </tile>
 <tile id="20">
  <image width="120" height="120" source="tiles/orange_row_breaker.png"/>
 </tile>
 <tile id="21">
  <image width="120" height="120" source="tiles/orange_bomb_breaker.png"/>
 </tile>
 <tile id="22">
  <image width="120" height="120" source="tiles/purple.png"/>
 </tile>
 <tile id="23">
  <image width="120" height="120" source="tiles/purple_column_breaker.png"/>
 </tile>
 <tile id="24">
  <image width="120" height="120" source="tiles/purple_row_breaker.png"/>
 </tile>
 <tile id="25">
  <image width="120" height="120" source="tiles/purple_bomb_breaker.png"/>
 </tile>
 <tile id="26">
  <image width="120" height="120" source="tiles/red.png"/>
 </tile>
 <tile id="27">
  <image width="120" height="120" source="tiles/red_column_breaker.png"/>
 </tile>
 <tile id="28">
  <image width="120" height="120" source="tiles/red_row_breaker.png"/>
 </tile>
 <tile id="29">
  <image width="120" height="120" source="tiles/red_bomb_breaker.png"/>
 </tile>
 <tile id="30">
  <image width="120" height="120" source="tiles/yellow.png"/>
 </tile>
 <tile id="31">
  <image width="120" height="120" source="tiles/yellow_column_breaker.png"/>
 </tile>
 <tile id="32">
  <image width="120" height="120" source="tiles/yellow_row_breaker.png"/>
 </tile>
 <tile id="33">
  <image width="120" height="120" source="tiles/yellow_bomb_breaker.png"/>
 </tile>
 <tile id="34">
  <image width="120" height="120" source="tiles/marshmallow.png"/>
 </tile>
 <tile id="35">
  <image width="120" height="120" source="tiles/generic_gingerbread.png"/>
 </tile>
 <tile id="36">
  <image width="120" height="120" source="tiles/blue_gingerbread.png"/>
 </tile>
 <tile id="37">
  <image width="120" height="120" source="tiles/green_gingerbread.png"/>
 </tile>
 <tile id="38">
  <image width="120" height="120" source="tiles/orange_gingerbread.png"/>
 </tile>
 <tile id="39">
  <image width="120" height="120" source="tiles/purple_gingerbread.png"/>
 </tile>
 <tile id="40">
  <image width="120" height="120" source="tiles/red_gingerbread.png"/>
 </tile>
 <tile id="41">
  <image width="120" height="120" source="tiles/yellow_gingerbread.png"/>
 </tile>
 <tile id="42">
  <image width="120" height="120" source="tiles/chocolate_1.png"/>
 </tile>
 <tile id="43">
  <image width="120" height="120" source="tiles/chocolate_2.png"/>
 </tile>
 <tile id="44">
  <image width="120" height="120" source="tiles/chocolate_3.png"/>
 </tile>
 <tile id="45">
  <image width="120" height="120" source="tiles/chocolate_4.png"/>
 </tile>
 <tile id="46">
  <image width="120" height="120" source="tiles/chocolate_5.png"/>
 </tile>
 <tile id="47">
  <image width="120" height="120" source="tiles/chocolate_6.png"/>
 </tile>
 <tile id="48">
  <image width="120" height="120" source="tiles/generic_rock_candy.png"/>
 </tile>
 <tile id="49">
  <image width="120" height="120" source="tiles/blue_rock_candy.png"/>
 </tile>
 <tile id="50">
  <image width="120" height="120" source="tiles/green_rock_candy.png"/>
 </tile>
 <tile id="51">
  <image width="120" height="120" source="tiles/orange_rock_candy.png"/>
 </tile>
 <tile id="52">
  <image width="120" height="120" source="tiles/purple_rock_candy.png"/>
 </tile>
 <tile id="53">
  <image width="120" height="120" source="tiles/red_rock_candy.png"/>
 </tile>
 <tile id="54">
  <image width="120" height="120" source="tiles/yellow_rock_candy.png"/>
 </tile>
 <tile id="55">
  <image width="120" height="120" source="tiles/blue_x_breaker.png"/>
 </tile>
 <tile id="56">
  <image width="120" height="120" source="tiles/green_x_breaker.png"/>
 </tile>
 <tile id="57">
  <image width="120" height="120" source="tiles/orange_x_breaker.png"/>
 </tile>
 <tile id="58">
  <image width="120" height="120" source="tiles/purple_x_breaker.png"/>
 </tile>
 <tile id="59">
  <image width="120" height="120" source="tiles/red_x_breaker.png"/>
 </tile>
 <tile id="60">
  <image width="120" height="120" source="tiles/yellow_x_breaker.png"/>
 </tile>
 <tile id="61">
  <image width="120" height="120" source="tiles/collectible_1.png"/>
 </tile>
 <tile id="62">
  <image width="120" height="120" source="tiles/collectible_2.png"/>
 </tile>
 <tile id="63">
  <image width="120" height="120" source="tiles/collectible_3.png"/>
 </tile>
 <tile id="64">
  <image width="120" height="120" source="tiles/collectible_4.png"/>
 </tile>
 <tile id="65">
  <image width="120" height="120" source="tiles/collectible_5.png"/>
 </tile>
 <tile id="66">
  <image width="120" height="120" source="tiles/collectible_6.png"/>
 </tile>
 <tile id="67">
  <image width="120" height="120" source="tiles/collectible_7.png"/>
 </tile>
 <tile id="68">
  <image width="120" height="120" source="tiles/collectible_8.png"/>
 </tile>
 <tile id="69">
  <image width="120" height="120" source="tiles/collectible_9.png"/>
 </tile>
 <tile id="70">
  <image width="120" height="120" source="tiles/collectible_10.png"/>
 </tile>
 <tile id="71">
  <image width="120" height="120" source="tiles/collectible_11.png"/>
 </tile>
 <tile id="72">
  <image width="120" height="120" source="tiles/collectible_12.png"/>
 </tile>
 <tile id="73">
  <image width="120" height="120" source="tiles/collectible_13.png"/>
 </tile>
 <tile id="74">
  <image width="120" height="120" source="tiles/collectible_14.png"/>
 </tile>
 <tile id="75">
  <image width="120" height="120" source="tiles/collectible_15.png"/>
 </tile>
 <tile id="76">
  <image width="120" height="120" source="tiles/collectible_16.png"/>
 </tile>
 <tile id="77">
  <image width="120" height="120" source="tiles/collectible_17.png"/>
 </tile>
 <tile id="78">
  <image width="120" height="120" source="tiles/collectible_18.png"/>
 </tile>
 <tile id="79">
  <image width="120" height="120" source="tiles/collectible_19.png"/>
 </tile>
 <tile id="80">
  <image width="120" height="120" source="tiles/collectible_20.png"/>
 </tile>
</tileset>
